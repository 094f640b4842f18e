using Game.Core;

namespace Game.Economy;

/// <summary>A row's popup that shows the speed and revenue factors the row has just received.</summary>
public interface IMultisShower
{
    void multis(float ms, IdleFloat mr);
}

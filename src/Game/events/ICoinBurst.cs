using Game.Core;

namespace Game.Events;

/// <summary>The gold counter's reward burst.</summary>
public interface ICoinBurst
{
    /// <summary>Flies <paramref name="a"/> coins to the counter, carrying <paramref name="v"/> gold in total.</summary>
    void setExplosion(int a, IdleFloat v);
}

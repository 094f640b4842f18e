namespace Game.Core;

/// <summary>What the game loop needs of the tutorial: whether it is over, so input counts as activity.</summary>
public interface ITutorialState
{
    bool isEnd { get; }
}

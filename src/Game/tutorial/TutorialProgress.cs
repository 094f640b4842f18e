using Game.Core;

namespace Game.Tutorial;

/// <summary>The tutorial's end flag as the game loop reads it.</summary>
public sealed class TutorialProgress : ITutorialState
{
    public bool isEnd => TutorialManager.isEnd;
}

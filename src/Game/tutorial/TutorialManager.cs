namespace Game.Tutorial;

/// <summary>The tutorial's progress as the rest of the game sees it.</summary>
public static class TutorialManager
{
    /// <summary>True once the tutorial is over; until then the player always counts as idle.</summary>
    public static bool isEnd;
}

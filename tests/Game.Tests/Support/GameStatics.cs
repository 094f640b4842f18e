using Game.Core;
using Game.Tutorial;

namespace Game.Tests.Support;

/// <summary>The one place that puts every static of the game back to its start-of-process value.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        GameManager.Instance = null;
        GameManager.isAfterClaim = false;
        GameManager.reset = false;
        TutorialManager.isEnd = false;
        SaveBroker.clouding = false;
        SaveBroker.collected = null;
    }
}

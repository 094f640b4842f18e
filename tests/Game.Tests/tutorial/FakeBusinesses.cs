/*
 * Serves business levels from a dictionary in which a missing key reads as level 0, so nothing is
 * owned until a test sets a level.
 */
using Game.Tutorial;

namespace Game.Tests.Tutorial;

/// <summary>Business measures a test sets by hand.</summary>
internal sealed class FakeBusinesses : IBusinessProgress
{
    public Dictionary<(int Type, int Number), int> Levels { get; } = new();

    public int gatheredFirst { get; set; }

    public bool firstHasManager { get; set; }

    public bool anyOwned => Levels.Values.Any(l => l > 0);

    public int levelOf(int type, int number) => Levels.GetValueOrDefault((type, number));
}

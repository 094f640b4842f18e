using Game.Core;
using Game.Prestige;

namespace Game.Tests.Prestige;

/// <summary>Records the reincarnation music's calls with the game time of each.</summary>
internal sealed class RecordingMusic : IReincarnationMusic
{
    public Func<double> Now { get; set; } = () => 0;

    public List<(string Call, double At)> Calls { get; } = new();

    public void swapReincarnationMusic() => Calls.Add(("show", Now()));

    public void hideMusic() => Calls.Add(("hide", Now()));
}

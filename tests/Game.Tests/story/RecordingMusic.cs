using Game.Core;
using Game.Story;

namespace Game.Tests.Story;

/// <summary>Remembers what the end comic asked of the music, in order.</summary>
internal sealed class RecordingMusic : IStoryMusic
{
    public List<string> Calls { get; } = new();

    public void hideMusic() => Calls.Add("hide");

    public void showEndComicMusic() => Calls.Add("end");

    public void returnToMainMusic() => Calls.Add("main");
}

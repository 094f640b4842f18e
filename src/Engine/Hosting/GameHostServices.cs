using Engine.Audio;
using Engine.Graphics;
using Engine.Platform;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>The services a host hands to the game; every one can be replaced in tests.</summary>
public sealed record GameHostServices
{
    public IPreferenceStore Store { get; init; } = new MemoryPreferenceStore();

    public IWallClock Clock { get; init; } = new SystemWallClock();

    public IRandomSource Random { get; init; } = new SeededRandom();

    public IAudioBackend Audio { get; init; } = new SilentAudioBackend();

    public IPlatform Platform { get; init; } = new RecordingPlatform();

    /// <summary>The display: a window's size on the desktop; without a window, the reference canvas's.</summary>
    public IScreen Screen { get; init; } = new FixedScreen(UI.Canvas.ReferenceWidth, UI.Canvas.ReferenceHeight);

    public ITextMeasurer TextMeasurer { get; init; } = new ApproximateTextMeasurer();

    public ExecutionOrderTable ExecutionOrder { get; init; } = ExecutionOrderTable.Empty;

    /// <summary>The save file's backups, taken by the host on schedule; none when the store is not a file.</summary>
    public SaveBackups? Backups { get; init; }

    /// <summary>Where the game writes files the player asked for; none in hosts without a data folder.</summary>
    public DataFolderFiles? Files { get; init; }
}

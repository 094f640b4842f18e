using Engine.Audio;
using Engine.Graphics;
using Engine.Platform;

namespace Engine.RaylibBackend;

/// <summary>What the window backend lends to the game's services: its font metrics, its sound device and its window.</summary>
public sealed class RaylibBackendServices
{
    internal RaylibBackendServices(ITextMeasurer textMeasurer, IAudioBackend audio)
    {
        TextMeasurer = textMeasurer;
        Audio = audio;
    }

    public ITextMeasurer TextMeasurer { get; }

    public IAudioBackend Audio { get; }

    public IScreen Screen { get; } = new RaylibScreen();
}

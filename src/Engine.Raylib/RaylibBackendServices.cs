using Engine.Audio;
using Engine.Graphics;

namespace Engine.RaylibBackend;

/// <summary>What the window backend lends to the game's services: its font metrics and its sound device.</summary>
public sealed class RaylibBackendServices
{
    internal RaylibBackendServices(ITextMeasurer textMeasurer, IAudioBackend audio)
    {
        TextMeasurer = textMeasurer;
        Audio = audio;
    }

    public ITextMeasurer TextMeasurer { get; }

    public IAudioBackend Audio { get; }
}

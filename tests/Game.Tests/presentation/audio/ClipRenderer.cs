using Engine.Audio;

namespace Game.Tests.Presentation.Audio;

/// <summary>
/// Writes every track and effect as a WAV file into the folder named by RENDER_AUDIO, for listening and for sox;
/// without the variable it writes nothing.
/// </summary>
public sealed class ClipRenderer
{
    public const string FolderVariable = "RENDER_AUDIO";

    [Fact]
    public void Renders_every_clip_when_asked()
    {
        var folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }
        Directory.CreateDirectory(folder);
        foreach (var clip in GameClips.All())
        {
            File.WriteAllBytes(Path.Combine(folder, clip.Name + ".wav"), WaveFile.Encode(clip));
        }
    }
}

using Engine.Audio;
using Engine.Hosting;
using Engine.Scenes;

namespace Game.Presentation;

/// <summary>
/// Builds the managers' objects with one player per clip kind, in the kinds' order. Clips are made only when a
/// sound device exists; without one the players stay empty and the game is silent at no cost.
/// </summary>
public static class AudioPlayers
{
    /// <summary>Starts making the clips in the background when they will be heard, so the first scene with music need not wait.</summary>
    public static void Prepare(GameHost host)
    {
        if (host.Audio.IsAvailable)
        {
            AudioClips.Prepare();
        }
    }

    public static MusicManager BuildMusic(GameHost host)
    {
        var holder = host.World.CreateRoot("MusicManager");
        foreach (var kind in Enum.GetValues<MusicManager.ClipsTypes>())
        {
            var source = holder.AddComponent<AudioSource>();
            source.Loop = true;
            source.Clip = host.Audio.IsAvailable ? AudioClips.Track(kind) : null;
        }
        return holder.AddComponent<MusicManager>();
    }

    public static SoundsManager BuildSounds(GameHost host)
    {
        var holder = host.World.CreateRoot("SoundsManager");
        foreach (var kind in Enum.GetValues<SoundsManager.ClipsTypes>())
        {
            var source = holder.AddComponent<AudioSource>();
            source.Clip = host.Audio.IsAvailable ? AudioClips.Effect(kind) : null;
        }
        return holder.AddComponent<SoundsManager>();
    }

    /// <summary>The audio sources on an object, in the order they were added.</summary>
    internal static AudioSource[] Collect(GameObject holder)
    {
        var found = new List<AudioSource>();
        foreach (var component in holder.Components)
        {
            if (component is AudioSource source)
            {
                found.Add(source);
            }
        }
        return found.ToArray();
    }
}

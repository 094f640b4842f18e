using Engine.Hosting;
using Game.Presentation;

namespace Game.Scenes;

/// <summary>Adds the music and sound managers to a scene and plugs them into the systems that play them.</summary>
public static class SceneAudio
{
    /// <summary>A country: the game loop starts the city's music; rows, milestones and the hero play their effects.</summary>
    public static void BuildCountry(GameHost host, CountryParts parts)
    {
        parts.GameManager.music = AudioPlayers.BuildMusic(host);
        var sounds = AudioPlayers.BuildSounds(host);
        parts.Rows.sounds = sounds;
        if (parts.Progression is { } progression)
        {
            progression.Unlocks.sounds = sounds;
        }
        if (parts.Career is { } career)
        {
            career.Hero.sounds = sounds;
        }
    }

    /// <summary>A comic: the story's music from the start.</summary>
    public static void BuildComic(GameHost host)
    {
        var music = AudioPlayers.BuildMusic(host);
        music.GameObject.AddComponent<MusicOnStart>().clip = MusicManager.ClipsTypes.END_COMIC;
    }
}

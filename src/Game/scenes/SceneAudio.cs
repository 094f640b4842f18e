using Engine.Hosting;
using Game.Presentation;

namespace Game.Scenes;

/// <summary>Adds the music and sound managers to a scene and plugs them into the systems that play them.</summary>
public static class SceneAudio
{
    /// <summary>
    /// A country: the game loop starts the city's music, the reincarnation and the end comic change it; rows,
    /// milestones and the hero play their effects; both follow the settings' volumes.
    /// </summary>
    public static void BuildCountry(GameHost host, CountryParts parts)
    {
        var music = AudioPlayers.BuildMusic(host);
        parts.GameManager.music = music;
        var sounds = AudioPlayers.BuildSounds(host);
        parts.Prestige.Shares.music = music;
        parts.Prestige.Shares.sounds = sounds;
        if (parts.Events is { } events)
        {
            events.Birds.sounds = sounds;
        }
        if (parts.Ending is { } ending)
        {
            ending.Comic.music = music;
        }
        if (parts.Settings is { } settings)
        {
            music.settings = settings.Settings;
            sounds.settings = settings.Settings;
            settings.Settings.musicManager = music;
            settings.Settings.soundsManager = sounds;
        }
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

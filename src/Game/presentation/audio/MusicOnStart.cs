using Engine.Scenes;

namespace Game.Presentation;

/// <summary>Starts a mood on the music manager of its object when the scene starts, for scenes without a game loop.</summary>
public sealed class MusicOnStart : Component
{
    public MusicManager.ClipsTypes clip;

    protected override void Start() => GetComponent<MusicManager>()?.showMusic(clip);
}

using Engine.Animation;
using Engine.Scenes;

namespace Game.Story;

/// <summary>A comic frame whose parts come to life one after another: each animation starts at its timer.</summary>
public sealed class ComicsFrame : Component
{
    public const string hash = "start";

    public Animator[] animations = [];

    /// <summary>Seconds after the frame appears at which each animation starts.</summary>
    public float[] timers = [];

    public bool[] activated = [];
    public float time;

    protected override void Awake() => activated = new bool[animations.Length];

    protected override void Update()
    {
        time += Time.DeltaTime;
        for (var i = 0; i < animations.Length; i++)
        {
            if (!activated[i] && timers[i] < time)
            {
                activated[i] = true;
                animations[i].SetTrigger(hash);
            }
        }
    }
}

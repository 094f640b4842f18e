using Engine.Animation;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Animation;

/// <summary>A headless host with one animated object, and a log of what the animator raised.</summary>
internal sealed class AnimatorScene
{
    public AnimatorScene(float frameTime, Action<GameObject, Animator> build, bool ui = false)
    {
        Headless = new HeadlessHost { FrameTime = frameTime };
        Headless.Host.Scenes.Register("t", host =>
        {
            Object = ui ? host.World.CreateUiRoot("x") : host.World.CreateRoot("x");
            Animator = Object.AddComponent<Animator>();
            Animator.ClipEnded += name => Log.Add("end " + name);
            Animator.EventRaised += name => Log.Add(name);
            build(Object, Animator);
        });
        Headless.Start("t");
    }

    public HeadlessHost Headless { get; }

    public GameObject Object { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    public List<string> Log { get; } = new();

    /// <summary>Runs frames until the log has <paramref name="entry"/>, and returns how many it took.</summary>
    public int FramesUntil(string entry, int limit = 1000)
    {
        for (var frame = 1; frame <= limit; frame++)
        {
            Headless.Step();
            if (Log.Contains(entry))
            {
                return frame;
            }
        }
        throw new Xunit.Sdk.XunitException($"'{entry}' was not raised within {limit} frames.");
    }
}

using Engine.Animation;
using Engine.Scenes;
using Engine.Timing;
using Game.Story;

namespace Game.Career;

/// <summary>
/// The hero's work scenes, one per job: shows the current one, runs its animation at the hero's speed, and
/// switches to a new job's scene behind the curtain (or at once, with the fog, for the last job).
/// </summary>
public sealed class HeroAnimation : Component
{
    /// <summary>Seconds into the curtain at which the scene behind it changes.</summary>
    public const float SwitchDelay = 1.1f;

    public static HeroAnimation? Instance;

    private readonly WaitForSeconds _switchWait = new(SwitchDelay);

    /// <summary>The work scene of each job level.</summary>
    public GameObject[] animObjects = [];

    /// <summary>The work animation of each job level; its speed follows the hero's.</summary>
    public Animator[] workAnim = [];

    public CurtainManager? curtain;

    /// <summary>Shown from the last job on.</summary>
    public GameObject? evilFog;

    /// <summary>A switch is pending behind the curtain.</summary>
    public bool isWaiting;

    /// <summary>The job level the pending switch shows.</summary>
    public int toSet;

    private int LastJob => Character.Instance?.MAX_LVL ?? animObjects.Length - 1;

    public void setAnim(int a)
    {
        for (var i = 0; i < animObjects.Length; i++)
        {
            animObjects[i].SetActive(i == a);
        }
        // The fog belongs to the top of the ladder, also when a scene starts there.
        evilFog?.SetActive(a >= LastJob);
    }

    public void setSpeed(float speed, int a)
    {
        if ((uint)a < (uint)workAnim.Length && workAnim[a].Speed != speed)
        {
            workAnim[a].Speed = speed;
        }
    }

    /// <summary>Shows job <paramref name="a"/> after a promotion.</summary>
    public void changeAnim(int a)
    {
        toSet = a;
        if (a == LastJob)
        {
            evilFog?.SetActive(true);
            setAnim(a);
            return;
        }
        if (isWaiting)
        {
            return;
        }
        if (curtain is null)
        {
            setAnim(a);
        }
        else if (!curtain.isShow)
        {
            playCurtain();
        }
        else
        {
            curtain.repeat = true;
        }
    }

    public void playCurtain()
    {
        if (curtain is null)
        {
            setAnim(toSet);
            return;
        }
        curtain.play();
        isWaiting = true;
        StartRoutine(SwitchBehindCurtain());
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (curtain is not null)
        {
            curtain.OnRepeat += playCurtain;
        }
    }

    protected override void OnDestroy()
    {
        if (curtain is not null)
        {
            curtain.OnRepeat -= playCurtain;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator<object?> SwitchBehindCurtain()
    {
        yield return _switchWait;
        setAnim(toSet);
        isWaiting = false;
    }
}

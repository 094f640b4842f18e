using Engine.Animation;
using Engine.Scenes;

namespace Game.Tutorial;

/// <summary>
/// The guide cat that greets a new player: summoned, it comes in after <see cref="showTime"/> seconds, shows its
/// button after <see cref="buttonTime"/> and leaves when the button is tapped; then the first mission starts.
/// </summary>
public class WelcomeCat : Component
{
    public const string hashSummon = "summon";
    public const string hashButton = "button";
    public const string hashHide = "hide";

    /// <summary>Taps on the button before this many seconds do nothing.</summary>
    public const float HideAfter = 4.8f;

    public Animator? anim;
    public float showTime = 2.5f;
    public float buttonTime = 5.0f;
    public float buf;
    public bool isSummoned;

    /// <summary>The cat's figure, bubble and button, shown when it comes in.</summary>
    public GameObject? view;

    private bool _hiding;

    public void summon() => isSummoned = true;

    /// <summary>The button's action.</summary>
    public void hide()
    {
        if (_hiding || !(buf > HideAfter))
        {
            return;
        }
        _hiding = true;
        anim?.SetTrigger(hashHide);
    }

    public void endHide()
    {
        TutorialManager.Instance?.play();
        Host.World.Destroy(GameObject);
    }

    /// <summary>Runs when the cat's exit animation has ended.</summary>
    protected virtual void onHidden() => endHide();

    protected override void Start()
    {
        if (anim is not null)
        {
            anim.ClipEnded += onClipEnded;
        }
    }

    protected override void Update()
    {
        if (!isSummoned)
        {
            return;
        }
        var after = buf + Time.DeltaTime;
        if (buf < showTime && after >= showTime)
        {
            view?.SetActive(true);
            anim?.SetTrigger(hashSummon);
        }
        if (buf < buttonTime && after >= buttonTime)
        {
            anim?.SetTrigger(hashButton);
        }
        buf = after;
    }

    protected override void OnDestroy()
    {
        if (anim is not null)
        {
            anim.ClipEnded -= onClipEnded;
        }
    }

    private void onClipEnded(string clip)
    {
        if (clip == hashHide)
        {
            onHidden();
        }
    }
}

using Engine.Animation;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Game.Tutorial;

/// <summary>
/// An animated hand that points at a control. Once activated it shows at once, or only while a bottom-menu tab is
/// closed (pointing at the tab) or open (pointing inside it), as its <see cref="type"/> says.
/// </summary>
public sealed class TutorialPointer : Component
{
    public const string hashShow = "show";
    public const string hashHide = "hide";

    /// <summary>Sibling position the pointer's parent takes when shown, so it is drawn above its neighbours.</summary>
    public const int TopSibling = 40;

    public Animator? anim;
    public PointerType type;

    /// <summary>The tab that <see cref="PointerType.MENU"/> and <see cref="PointerType.CONTENT"/> pointers watch.</summary>
    public int nr;

    public bool activated;
    public bool isShow;

    /// <summary>The bottom menu; without one every tab counts as closed.</summary>
    public ITabState? tabs { get; set; }

    public void active()
    {
        activated = true;
        if (type == PointerType.INDEPENDENT)
        {
            Log.Info("gonna show");
            show();
        }
    }

    public void unActive()
    {
        activated = false;
        hide();
    }

    public void show()
    {
        if (isShow || !activated)
        {
            return;
        }
        anim?.SetTrigger(hashShow);
        isShow = true;
        GameObject.Parent?.SetSiblingIndex(TopSibling);
    }

    public void hide()
    {
        if (!isShow)
        {
            return;
        }
        anim?.SetTrigger(hashHide);
        isShow = false;
    }

    protected override void Update()
    {
        if (!activated)
        {
            return;
        }
        var open = tabs?.isOpen(nr) ?? false;
        switch (type)
        {
            case PointerType.MENU when open:
            case PointerType.CONTENT when !open:
                hide();
                break;
            case PointerType.MENU:
            case PointerType.CONTENT:
                show();
                break;
        }
    }
}

/*
 * Links one tab's Toggle to its animation and to the shared panel bar: each ValueChanged fires the
 * show or hide trigger, then reports the new state with this tab's number to DownPanelControler.
 * The subscription lasts from Start to OnDestroy.
 */
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Presentation;

/// <summary>A bottom tab: plays its show or hide animation and tells the panel bar when it is switched.</summary>
public sealed class MyToggleAnim : Component
{
    public const string showHash = "Show";
    public const string hideHash = "Hide";

    /// <summary>
    /// Index of this tab's panel in DownPanelControler.pm.
    /// </summary>
    public int nr;
    public Animator? anim;
    public Toggle? toggle;

    public void onValueChange(bool active)
    {
        anim?.SetTrigger(active ? showHash : hideHash);
        DownPanelControler.Instance?.onToggleChange(active, nr);
    }

    public void close()
    {
        // Goes through the toggle, so the animation and panel follow from its change event.
        if (toggle is not null)
        {
            toggle.IsOn = false;
        }
    }

    protected override void Start()
    {
        // References assigned before Start are kept.
        anim ??= GameObject.GetComponent<Animator>();
        toggle ??= GameObject.GetComponent<Toggle>();
        if (toggle is not null)
        {
            toggle.ValueChanged += onValueChange;
        }
    }

    protected override void OnDestroy()
    {
        if (toggle is not null)
        {
            toggle.ValueChanged -= onValueChange;
        }
    }
}

/*
 * Shows and hides the genetics popup and, on a back press, peels off one layer per update: the
 * refund notice, then the reset question, then the skill card, then the popup itself.
 */
using Engine.Scenes;

namespace Game.Events;

/// <summary>Opens and closes the genetics popup; the back key closes its topmost layer first.</summary>
public sealed class GeneticsPanel : Component
{
    public GameObject? panel;
    public SkillInfo? info;
    public GeneticImprovements? genetics;

    public bool isOpen => panel is { ActiveSelf: true };

    public void open() => panel?.SetActive(true);

    public void close()
    {
        // The dialogs are closed along with the popup, so none is still open when it is shown
        // again.
        info?.closePanel();
        genetics?.closeResetRequest();
        genetics?.closeResetInfo();
        panel?.SetActive(false);
    }

    protected override void Update()
    {
        if (!Input.BackPressed || !isOpen)
        {
            return;
        }
        if (genetics?.infoResetPanel is { ActiveSelf: true })
        {
            genetics.closeResetInfo();
        }
        else if (genetics?.requestResetPanel is { ActiveSelf: true })
        {
            genetics.closeResetRequest();
        }
        else if (info?.panel is { ActiveSelf: true })
        {
            info.closePanel();
        }
        else
        {
            close();
        }
    }
}

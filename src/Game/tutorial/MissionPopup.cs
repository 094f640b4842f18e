namespace Game.Tutorial;

/// <summary>Done once the watched popup has been open and is closed again.</summary>
public sealed class MissionPopup : TutorialMission
{
    /// <summary>The popup has been seen open in some frame; never cleared.</summary>
    public bool opened;

    public IPopupState? popup { get; set; }

    public override float checkProgress()
    {
        var open = popup?.isOpen ?? false;
        if (open)
        {
            opened = true;
        }
        var count = opened && !open ? 1 : 0;
        doneTasks = Math.Min(count, tasks);
        return (float)doneTasks / tasks;
    }
}

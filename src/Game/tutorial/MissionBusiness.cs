namespace Game.Tutorial;

/// <summary>Counts the level of one business; its pointers show while the level is below <see cref="signalOff"/>.</summary>
public sealed class MissionBusiness : TutorialMission
{
    public int bType;
    public int bNr;
    public int signalOff = 9000;

    public IBusinessProgress? businesses { get; set; }

    public override float checkProgress()
    {
        var count = businesses?.levelOf(bType, bNr) ?? 0;
        setPointers(count < signalOff);
        return progressOf(count);
    }
}

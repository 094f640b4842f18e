namespace Game.Tutorial;

/// <summary>
/// Counts the hand collections of the first business; its pointers show while the count is below
/// <see cref="signalOff"/>.
/// </summary>
public sealed class MissionGather : TutorialMission
{
    public int signalOff = 9000;

    public IBusinessProgress? businesses { get; set; }

    public override float checkProgress()
    {
        var count = businesses?.gatheredFirst ?? 0;
        setPointers(count < signalOff);
        return progressOf(count);
    }
}

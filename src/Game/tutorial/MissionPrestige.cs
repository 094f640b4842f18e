using Game.Core;

namespace Game.Tutorial;

/// <summary>Counts the prestige on hand as a whole number; its pointers show while it is below <see cref="signalOff"/>.</summary>
public sealed class MissionPrestige : TutorialMission
{
    public int signalOff = 9000;

    public override float checkProgress()
    {
        var count = Wallet.tp.ToInt();
        setPointers(count < signalOff);
        return progressOf(count);
    }
}

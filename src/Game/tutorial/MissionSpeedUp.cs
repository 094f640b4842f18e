namespace Game.Tutorial;

/// <summary>Counts the taps that speed the hero up.</summary>
public sealed class MissionSpeedUp : TutorialMission
{
    public IHeroProgress? hero { get; set; }

    public override float checkProgress() => progressOf(hero?.clicks ?? 0);
}

namespace Game.Tutorial;

/// <summary>Counts the hero's job level.</summary>
public sealed class MissionAdvance : TutorialMission
{
    public IHeroProgress? hero { get; set; }

    public override float checkProgress() => progressOf(hero?.level ?? 0);
}

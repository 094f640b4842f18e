using Game.Core;

namespace Game.Tutorial;

/// <summary>Done when the first business has its manager; its pointers show while the gold affords <see cref="price"/>.</summary>
public sealed class MissionUpgrade : TutorialMission
{
    public float price;

    public IBusinessProgress? businesses { get; set; }

    public override float checkProgress()
    {
        setPointers(Wallet.tg >= new IdleFloat(price));
        doneTasks = businesses?.firstHasManager == true ? 1 : 0;
        return (float)doneTasks / tasks;
    }
}

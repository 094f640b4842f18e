using Engine.Hosting;
using Engine.Scenes;
using Game.Core;
using Game.Economy;

namespace Game.Scenes;

/// <summary>
/// Adds a country's milestones and upgrades to its scene: the milestone manager with the authored lists, the
/// upgrade list with its panel, and the business information popup.
/// </summary>
public static class ProgressionScene
{
    /// <summary>Canvas sort order of the business information popup: over the panels, under the career popups.</summary>
    public const int PopupsSortOrder = 10;

    /// <summary>What was built, for wiring and tests.</summary>
    public sealed record Parts(UnlockManager Unlocks, UpgradeSegregater Segregater, UpgradeManager Upgrades, BussinesInfo Info);

    public static Parts Build(GameHost host, MilestoneContent milestones, UpgradeContent upgrades, GameObject upgradesPanel, GameObject popupCanvas)
    {
        var unlocks = BuildUnlocks(host, milestones.Copy());
        var segregaterObject = host.World.CreateRoot("UpgradeSegregater");
        segregaterObject.AddComponent<UpgradeList>().upgrades = upgrades.Copy();
        var segregater = segregaterObject.AddComponent<UpgradeSegregater>();
        var manager = UpgradesPanelView.Build(upgradesPanel);
        var info = BussinesInfoView.Build(popupCanvas);
        return new Parts(unlocks, segregater, manager, info);
    }

    private static UnlockManager BuildUnlocks(GameHost host, MilestoneContent content)
    {
        var root = host.World.CreateRoot("UnlockManager");
        for (var t = 0; t < MilestoneContent.IncomeTypes; t++)
        {
            var type = (BussinesType)t;
            var typeObject = root.CreateChild(type.ToString());
            typeObject.AddComponent<UnlockList>().unlocks = new List<UnlockObject>(content.Synergies(type));
            for (var n = 0; n < ScrollObjectsManager.RowsPerType; n++)
            {
                typeObject.CreateChild(type + " " + n).AddComponent<UnlockList>().unlocks = new List<UnlockObject>(content.Business(type, n));
            }
        }
        return root.AddComponent<UnlockManager>();
    }
}

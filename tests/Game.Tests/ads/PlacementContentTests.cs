using Game.Ads;

using Game.Core;

namespace Game.Tests.Ads;

public class PlacementContentTests
{
    private const string Header = "placementId\tandroidAdUnitId\tiosAdUnitId\n";
    private const string Bird = "bird\ta-bird\ti-bird\n";
    private const string Gold = "offlineGold\ta-gold\ti-gold\n";
    private const string Share = "reincarnationBonus\ta-share\ti-share\n";

    [Theory]
    [InlineData(Header + Bird + Gold + "bird\ta-bird-2\ti-bird-2\n" + Share, "line 4", "placement \"bird\" is listed twice (first on line 2)")]
    [InlineData(Header + Bird + Gold + Share + "banner\ta\ti\n", "line 5", "placement \"banner\" is not one the game registers")]
    [InlineData(Header + Bird + Share, "whole file", "placement \"offlineGold\" is missing")]
    [InlineData("name\tandroid\tios\n" + Bird, "line 1", "the header must be")]
    [InlineData(Header + "bird\ta-bird\n", "line 2", "needs 3 non-empty tab-separated cells")]
    [InlineData(Header + "bird\t\ti-bird\n", "line 2", "needs 3 non-empty tab-separated cells")]
    [InlineData("# nothing yet\n", "whole file", "no header row")]
    public void ATableThatDoesNotListEachRegisteredPlacementOnceIsAContentErrorNamingIt(string text, string entry, string problem)
    {
        var error = Assert.Throws<ContentError>(() => PlacementContent.Parse("placements.tsv", text, AddManager.Placements));
        Assert.Equal(("placements.tsv", entry), (error.File, error.Entry));
        Assert.StartsWith(problem, error.Problem);
    }

    [Fact]
    public void TheShippedTableListsExactlyTheRegisteredNamesInTheirOrder()
    {
        var placements = AdsConfig.ShippedPlacements();
        Assert.Equal(AddManager.Placements, placements.Select(static p => p.placementId));
        Assert.Equal(["bird", "offlineGold", "reincarnationBonus"], AddManager.Placements);
        // Three placements with two ids each must give six distinct ids, so one id reused across
        // placements or platforms fails here.
        Assert.Equal(placements.Count * 2, placements.SelectMany(static p => new[] { p.androidAdUnitId, p.iosAdUnitId }).Distinct().Count());
    }

    [Fact]
    public void TheProviderLogsADuplicateInItsOwnListAndKeepsTheFirstEntry()
    {
        PlacementId[] placements =
        [
            new("bird", "a-bird-1", "i-bird-1"), new("offlineGold", "a-gold", "i-gold"),
            new("bird", "a-bird-2", "i-bird-2"), new("reincarnationBonus", "a-share", "i-share"),
        ];
        using var world = new AdsWorld(placements: placements, consentRequired: false);
        Assert.True(world.Log.Has("Placement \"bird\" is listed twice in the ads provider; the first entry is used."));

        world.RunUntilConsentKnown();
        // Loads start on poll frames, so the log says nothing about which entry won until one has
        // passed.
        world.RunToFrameMultipleOf(AdsBroker.PollFrames);
        Assert.True(world.Log.Has("Load ad bird id:i-bird-1"));
        Assert.False(world.Log.Has("Load ad bird id:i-bird-2"));
    }
}

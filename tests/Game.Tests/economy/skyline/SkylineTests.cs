/*
 * Checks how the levels of GOOD businesses appear as city buildings: a shop from level 1, a middle
 * building from 100 and a tower from 1000. Loaded opens a scene with saved levels, Bought raises a
 * purchase event, and the helpers read the result through the BuildingsManager singleton, so a
 * scene has to be loaded first. Loading puts buildings in place at once, while purchases play show
 * and hide animations that need frames to run. Tower floors, tints and the spread on wider screens
 * are checked on the same objects.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.Sprites;
using Game.Core;
using Game.Economy;
using Game.Tests.Economy;
using Game.Ui;

namespace Game.Tests.Economy.Skyline;

public class SkylineTests
{
    /// <summary>
    /// The three tiers are indexes into the manager's per-tier arrays, such as buildings, blocks
    /// and satur, so the numbers must keep that order.
    /// </summary>
    private const int Shop = 0;
    private const int Mid = 1;
    private const int Tower = 2;

    private static BusinessScene Loaded(params (int Number, int Level)[] good) => new(beforeOpen: scene =>
    {
        foreach (var (number, level) in good)
        {
            scene.Saved("GOODincomeObject" + number, level);
        }
    });

    private static BuildingsManager Skyline => BuildingsManager.Instance!;

    /// <summary>
    /// The first child carries the animator, the sprite and the active flag that tell a building's
    /// state.
    /// </summary>
    private static GameObject Body(int tier, int b) => Skyline.buildings[tier][b].Children[0];

    private static string? State(int tier, int b) => Body(tier, b).GetComponent<Animator>()!.CurrentState;

    /// <summary>Which tiers of business <paramref name="b"/> are in sight: shown and not yet sent away.</summary>
    private static int[] InSight(int b) => Enumerable.Range(0, 3).Where(t => Skyline.isShown(t, b) && Body(t, b).ActiveSelf).ToArray();

    /// <summary>
    /// Raises the event directly with the level before and the levels bought, so a jump such as 50
    /// to 1050 needs no gold.
    /// </summary>
    private static void Bought(BusinessScene scene, BussinesType type, int number, int from, int levels) =>
        ScrollObjectsManager.Instance!.TriggerOnObjectBuy(scene.Row(type, number), from, levels);

    /// <summary>
    /// The values stand on both sides of the limits: 99 is still a shop and 100 a middle building,
    /// 999 is still that and 1000 a tower.
    /// </summary>
    public static TheoryData<int, int[]> LoadedLevels => new()
    {
        { 0, [] },
        { 1, [Shop] },
        { 99, [Shop] },
        { 100, [Mid] },
        { 999, [Mid] },
        { 1000, [Tower] },
        { 1200, [Tower] },
    };

    [Theory]
    [MemberData(nameof(LoadedLevels))]
    public void ALoadedBusinessStandsAsItsHighestTierWithoutAnimation(int level, int[] tiers)
    {
        Loaded((4, level));

        Assert.Equal(tiers, InSight(4));
        foreach (var t in tiers)
        {
            Assert.Equal(SkylineAnimations.IdleState, State(t, 4));
        }
        Assert.All(Enumerable.Range(0, 10).Where(b => b != 4), b => Assert.Empty(InSight(b)));
    }

    [Fact]
    public void ATowerFloorLoadedHighUpStandsOnFillInFloorsWhereTheFloorsBelowAreNotOwned()
    {
        Loaded((0, 1000), (3, 1200));
        var floors = Skyline.floors!;

        // A floor's index is its business number. Floors 0 and 3 are owned, so only 1 and 2 need
        // filling; nothing above 3 is filled.
        Assert.Equal([false, true, true, false, false, false, false, false, false, false], floors.empty.Select(e => e.ActiveSelf));
        Assert.Equal([true, false, false, true, false, false, false, false, false, false], floors.owned);
        Assert.Equal(SkylineAnimations.IdleState, floors.empty[1].Children[0].GetComponent<Animator>()!.CurrentState);
    }

    /// <summary>
    /// The tier follows from the sum: 90 + 20 = 110 crosses 100, and 50 + 1000 = 1050 passes over
    /// the middle tier, so the shop is the one sent away.
    /// </summary>
    public static TheoryData<int, int, int[], int> Purchases => new()
    {
        // From, levels bought, the tier that grows (none: -1 in the last column's place), and the tier sent away.
        { 0, 1, [Shop], -1 },
        { 90, 20, [Mid], Shop },
        { 0, 100, [Mid], -1 },
        { 50, 1000, [Tower], Shop },
        { 150, 900, [Tower], Mid },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void APurchaseThatCrossesATierGrowsTheBuildingAndSendsTheSmallerOneAway(int from, int levels, int[] grows, int away)
    {
        var scene = Loaded((4, from));

        Bought(scene, BussinesType.GOOD, 4, from, levels);
        scene.Step(1f / 60f);

        Assert.Equal(BuildingsManager.hashShow, State(grows[0], 4));
        if (away >= 0)
        {
            Assert.Equal(BuildingsManager.hashHide, State(away, 4));
        }
        // A second lets the animations end, after which the smaller building must be out of sight.
        scene.Fixture.Headless.RunSeconds(1f);
        Assert.Equal(grows, InSight(4));
    }

    [Fact]
    public void APurchaseWithinATierChangesNothing()
    {
        var scene = Loaded((4, 150));

        Bought(scene, BussinesType.GOOD, 4, 150, 10);
        scene.Fixture.Headless.RunSeconds(1f);

        Assert.Equal([Mid], InSight(4));
        Assert.Equal(SkylineAnimations.IdleState, State(Mid, 4));
    }

    [Fact]
    public void BuyingTheFirstLevelRaisesTheShopOutOfTheStreet()
    {
        var scene = Loaded();
        var row = scene.Row(BussinesType.GOOD, 4);
        Wallet.totalGold = new IdleFloat(1f, 5);
        scene.Step(0f);

        row.buyObject();
        Assert.Equal(1, row.level);
        scene.Step(1f / 60f);
        // Taken one frame into the rise, to be compared with the height at the end.
        var rising = Body(Shop, 4).Transform.Position.Y;
        scene.Fixture.Headless.RunSeconds(SkylineAnimations.RiseTime + 0.1f);

        var body = Body(Shop, 4);
        // Sprites are 100 pixels to a unit and placed by their centre, so a 200-pixel building is
        // 2 units tall and its centre rests 1 above the street.
        var height = body.GetComponent<SpriteRenderer>()!.Sprite!.Height / 100f;
        Assert.Equal(Game.Presentation.CityBackdrop.StreetY + height / 2f, body.Transform.Position.Y, 3);
        Assert.True(rising < body.Transform.Position.Y - 0.3f, "the shop rose");
    }

    [Fact]
    public void AGrownBusinessRaisesAGlassTowerWhereItsMiddleBuildingStood()
    {
        var scene = Loaded((4, 999));
        // Read before the purchase, which takes the middle building away.
        var mid = Body(Mid, 4).Transform.Position.X;

        Bought(scene, BussinesType.GOOD, 4, 999, 1);
        scene.Fixture.Headless.RunSeconds(1f);

        var sprites = Skyline.renderers[Tower][4];
        Assert.Equal(2, sprites.Count);
        var glass = sprites[1];
        Assert.Equal(mid, glass.Transform.Position.X, 4);
        Assert.Equal(Game.Presentation.CityBackdrop.StreetY + glass.Sprite!.Height / 200f, glass.Transform.Position.Y, 3);
        Assert.Equal(Skyline.blocks[Tower].At(glass.Transform.Position.Y), glass.Color);
        Assert.False(Body(Mid, 4).ActiveSelf);
    }

    [Fact]
    public void AnEvilPurchaseNeverChangesTheSkyline()
    {
        var scene = Loaded();

        // A thousand levels would raise a tower for a GOOD business; these other types must be
        // ignored.
        Bought(scene, BussinesType.BAD, 4, 0, 1000);
        Bought(scene, BussinesType.PRESTIGE, 4, 0, 1000);
        scene.Fixture.Headless.RunSeconds(1f);

        Assert.All(Enumerable.Range(0, 10), b => Assert.Empty(InSight(b)));
        Assert.DoesNotContain(Skyline.floors!.empty, e => e.ActiveSelf);
    }

    [Fact]
    public void AFloorReachedHighUpFillsTheFloorsBelowWithTheirShowAnimation()
    {
        var scene = Loaded((0, 1000), (5, 999));

        Bought(scene, BussinesType.GOOD, 5, 999, 1);
        scene.Step(1f / 60f);

        var floors = Skyline.floors!;
        for (var i = 0; i < floors.empty.Length; i++)
        {
            // Floor 0 is owned and floor 5 has just been reached at 999 + 1 = 1000, so the gap to
            // fill is 1 to 4.
            var filled = i is >= 1 and <= 4;
            Assert.Equal(filled, floors.empty[i].ActiveSelf);
            if (filled)
            {
                Assert.Equal(FloorControler.hashShow, floors.empty[i].Children[0].GetComponent<Animator>()!.CurrentState);
            }
        }
    }

    [Fact]
    public void EachTierIsTintedEveryFrameFromTheTownLighterTheNearerItStands()
    {
        var scene = Loaded((1, 10), (2, 200), (3, 1500));
        var town = Skyline.town!.GetComponent<SpriteMaterial>()!.block;

        // Colours move from the town's towards white by the tier's share s: 0.4 with s = 0.5 gives
        // 0.4 + 0.6 * 0.5 = 0.7. The near and far limits are shifted by yDN and yDF.
        for (var t = 0; t < 3; t++)
        {
            var block = Skyline.blocks[t];
            var s = Skyline.satur[t];
            Assert.Equal(town.NearColor.R + (1f - town.NearColor.R) * s, block.NearColor.R, 5);
            Assert.Equal(town.FarColor.B + (1f - town.FarColor.B) * s, block.FarColor.B, 5);
            Assert.Equal(town.Near + Skyline.yDN[t], block.Near, 5);
            Assert.Equal(town.Far + Skyline.yDF[t], block.Far, 5);
        }
        var shop = Body(Shop, 1).GetComponent<SpriteRenderer>()!;
        var mid = Body(Mid, 2).GetComponent<SpriteRenderer>()!;
        var floor = Body(Tower, 3).GetComponent<SpriteRenderer>()!;
        Assert.Equal(Skyline.blocks[Shop].At(shop.Transform.Position.Y), shop.Color);
        Assert.True(Brightness(shop.Color) > Brightness(mid.Color) && Brightness(mid.Color) > Brightness(floor.Color));

        // With a black town the formula leaves 0 + 1 * s, the same at both ends, so the floor's
        // green must equal satur wherever it stands. One frame has to bring the change through.
        town.NearColor = Engine.Graphics.Color.Black;
        town.FarColor = Engine.Graphics.Color.Black;
        scene.Step(1f / 60f);
        Assert.Equal(Skyline.satur[Tower], floor.Color.G, 5);
        Assert.Equal(1f, floor.Color.A);
    }

    [Fact]
    public void AWiderScreenSpreadsTheBuildingsOutFromTheMiddle()
    {
        Loaded();
        var shop = Skyline.buildings[Shop][0].Transform;
        var x = shop.LocalPosition.X;

        Skyline.relocateBuildings(1.875f);

        // The shift grows with the distance from the middle: a building at half the base width
        // moves 0.6 * 1.875 = 1.125 further out, one at a quarter of it 0.5625.
        Assert.Equal(x + x / (BuildingsManager.baseWidth2D * 0.5f) * 0.6f * 1.875f, shop.LocalPosition.X, 5);
        Assert.Equal(Vector2.Zero.X, Skyline.floors!.Transform.LocalPosition.X);
    }

    private static float Brightness(Engine.Graphics.Color c) => c.R + c.G + c.B;
}

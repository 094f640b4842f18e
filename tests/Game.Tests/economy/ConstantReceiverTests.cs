/*
 * Checks how ConstantReceiver answers balance lookups by business type and number: names, prices,
 * incomes, speeds, icons and colours. Each test builds a headless scene with GameFixture, adds the
 * receiver to a root object and questions it directly. Open does this for a given BalanceContent,
 * often one that ContentSets has altered, while tests about country names or scene changes add the
 * receiver themselves. The receiver also publishes itself through the static Instance, so some
 * tests check when that is set and when it is cleared.
 */
using Game.Core;
using Game.Economy;
using Game.Tests.Support;

namespace Game.Tests.Economy;

public sealed class ConstantReceiverTests
{
    /// <summary>
    /// OpenCustom runs the callback before it returns, so the local is filled by the time it is
    /// handed back; the null-forgiving return depends on that.
    /// </summary>
    private static ConstantReceiver Open(BalanceContent content)
    {
        ConstantReceiver? receiver = null;
        new GameFixture().OpenCustom("Balance", host => receiver = ConstantReceiver.AddTo(host.World.CreateRoot("Balance"), content));
        return receiver!;
    }

    /// <summary>
    /// The first GOOD name and the last BAD name sit at opposite ends of the tables, and they
    /// differ between the countries, so loading the wrong country or shifting a list fails here.
    /// </summary>
    [Theory]
    [InlineData("Usa", "Honest Lemonade", "Laser Armoury")]
    [InlineData("Russia", "Hot Tea Kiosk", "Frost Cannon Depot")]
    public void A_country_scene_loads_its_own_tables_at_creation(string country, string firstGood, string lastBad)
    {
        ConstantReceiver? added = null;
        new GameFixture().OpenCustom("Country", host => added = ConstantReceiver.AddTo(host.World.CreateRoot("Balance"), country));

        Assert.Same(added, ConstantReceiver.Instance);
        Assert.Equal(firstGood, added!.getBussinesName(BussinesType.GOOD, 0));
        Assert.Equal(lastBad, added.getBussinesName(BussinesType.BAD, 9));
    }

    [Fact]
    public void Added_outside_a_scene_load_it_answers_at_once()
    {
        // The scene is opened empty and the receiver added only after OpenCustom has returned. No
        // frame is stepped before the lookups, so the tables must be ready as soon as AddTo
        // returns.
        var fixture = new GameFixture().OpenCustom("Empty", _ => { });
        var receiver = ConstantReceiver.AddTo(fixture.Host.World.CreateRoot("Late"), "Russia");

        Assert.Same(receiver, ConstantReceiver.Instance);
        Assert.Equal("Hot Tea Kiosk", receiver.getBussinesName(BussinesType.GOOD, 0));
    }

    [Fact]
    public void A_type_without_lists_takes_every_fixed_fallback()
    {
        var usa = ContentSets.Usa;
        // BAD is removed from six typed lists, while icons and colours stay as they were, since
        // those are not looked up in this test.
        var receiver = Open(ContentSets.With(
            usa,
            names: usa.bussinesNamesList.Where(c => c.type != BussinesType.BAD).ToList(),
            multipliers: usa.multipliersList.Where(c => c.type != BussinesType.BAD).ToList(),
            prices: usa.pricesList.Where(c => c.type != BussinesType.BAD).ToList(),
            incomes: usa.incomeList.Where(c => c.type != BussinesType.BAD).ToList(),
            speeds: usa.speedList.Where(c => c.type != BussinesType.BAD).ToList(),
            descriptions: usa.descriptionList.Where(c => c.type != BussinesType.BAD).ToList()));

        // Looping over all ten numbers shows that a fallback does not depend on the business
        // number.
        for (var nr = 0; nr < 10; nr++)
        {
            Assert.Equal(1f, receiver.getSpeed(BussinesType.BAD, nr));
            Assert.Equal("Not Egzist", receiver.getBussinesName(BussinesType.BAD, nr));
            Assert.Equal("ave", receiver.getDescription(BussinesType.BAD, nr));
            Assert.Equal(100f, receiver.getMultiplier(BussinesType.BAD, nr));
            AssertAmount(1f, 0, receiver.getStartPrice(BussinesType.BAD, nr));
            AssertAmount(666f, 0, receiver.getBaseIncome(BussinesType.BAD, nr));
        }
        // GOOD still reads its own lists, so the gap left by one type does not spread to another.
        Assert.Equal(0.8f, receiver.getSpeed(BussinesType.GOOD, 0));
        Assert.Equal("Honest Lemonade", receiver.getBussinesName(BussinesType.GOOD, 0));
    }

    [Fact]
    public void Prestige_businesses_have_no_cycle_and_take_the_one_second_fallback()
    {
        // The content is unaltered here, yet the answer is the same 1 that a removed speed list
        // gives.
        var receiver = Open(ContentSets.Usa);

        Assert.Equal(1f, receiver.getSpeed(BussinesType.PRESTIGE, 4));
    }

    [Fact]
    public void Amount_texts_become_big_numbers()
    {
        var usa = ContentSets.Usa;
        // Only the GOOD prices are swapped. The text's suffix becomes the step m: K is 1, and
        // letter pairs count in base 26 with aa at 5, so ab is 6 and dr is 5 + 3 * 26 + 17 = 100.
        var prices = usa.pricesList.Select(c => c.type == BussinesType.GOOD
            ? new StartPrices(c.type, ContentSets.Amounts((0, "1.5K"), (1, "2ab"), (2, "1dr")))
            : c).ToList();
        var receiver = Open(ContentSets.With(usa, prices: prices));

        AssertAmount(1.5f, 1, receiver.getStartPrice(BussinesType.GOOD, 0));
        AssertAmount(2f, 6, receiver.getStartPrice(BussinesType.GOOD, 1));
        AssertAmount(1f, 100, receiver.getStartPrice(BussinesType.GOOD, 2));
        // Prestige has two prices per number, kept in separate lists: getPrestigePrices reads one
        // and getStartPrice the other, so number 9 gives 80 here and 4 with m 5 below.
        AssertAmount(80f, 0, receiver.getPrestigePrices(9));
        AssertAmount(4f, 5, receiver.getStartPrice(BussinesType.PRESTIGE, 9));
    }

    [Fact]
    public void Typed_lists_are_matched_by_type_and_icons_by_position()
    {
        var usa = ContentSets.Usa;
        var reversedNames = usa.bussinesNamesList.Reverse().ToList();
        var reversedIcons = usa.imageList.Reverse().ToList();
        // Reversing both lists separates the two ways of lookup: names are still found by their
        // type field, while icons follow the enum value used as an index.
        var receiver = Open(ContentSets.With(usa, names: reversedNames, images: reversedIcons));

        Assert.Equal("Honest Lemonade", receiver.getBussinesName(BussinesType.GOOD, 0));
        Assert.Equal("Gold Business Card", receiver.getBussinesName(BussinesType.PRESTIGE, 0));
        // The first icon list now is the prestige one, whatever its type field says.
        Assert.Same(usa.imageList[2].icons[0], receiver.getIconImage(BussinesType.GOOD, 0));
        Assert.Same(usa.imageList[0].icons[3], receiver.getIconImage(BussinesType.PRESTIGE, 3));
    }

    [Fact]
    public void The_first_list_of_a_type_wins()
    {
        var usa = ContentSets.Usa;
        // The extra list has the same type and is just as long, so "Shadow 0" would come back if a
        // later list could override an earlier one.
        var shadow = new BussinesNames(BussinesType.GOOD, Enumerable.Range(0, 10).Select(i => $"Shadow {i}").ToList());
        var receiver = Open(ContentSets.With(usa, names: usa.bussinesNamesList.Append(shadow).ToList()));

        Assert.Equal("Honest Lemonade", receiver.getBussinesName(BussinesType.GOOD, 0));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void A_business_number_outside_the_lists_is_refused(int nr)
    {
        // The numbers lie just outside 0 to 9. A missing list gives a fallback, but a bad number
        // in a list that exists throws.
        var receiver = Open(ContentSets.Usa);

        Assert.Throws<ArgumentOutOfRangeException>(() => receiver.getBussinesName(BussinesType.GOOD, nr));
        Assert.Throws<ArgumentOutOfRangeException>(() => receiver.getIconImage(BussinesType.BAD, nr));
        Assert.Throws<ArgumentOutOfRangeException>(() => receiver.getPrestigePrices(nr));
    }

    [Fact]
    public void Icons_and_colours_come_from_the_country_files()
    {
        var receiver = Open(ContentSets.Usa);

        // These compare references, so the test relies on BusinessIcons.Get returning one shared
        // object per name.
        Assert.Same(Game.Ui.BusinessIcons.Get("ray_gun"), receiver.getIconImage(BussinesType.BAD, 9));
        Assert.Equal(Engine.Graphics.Color.FromHex("#3FB67A"), receiver.getIconBackgroundColor(BussinesType.GOOD, 0));
        Assert.Same(Game.Ui.BusinessIcons.Get("devil_grin"), receiver.getBussinesIconType(BussinesType.BAD));
        Assert.Same(Game.Ui.BusinessIcons.Get("lightning"), receiver.getUpgradeIcon(1));
    }

    [Fact]
    public void Destroying_the_scene_forgets_the_instance()
    {
        var fixture = new GameFixture().OpenCustom("Country", host => ConstantReceiver.AddTo(host.World.CreateRoot("Balance"), "Usa"));
        // The second scene adds no receiver, so a null Instance can only come from the first one
        // being torn down. The check follows a stepped frame, after the load was requested.
        fixture.Host.Scenes.Register("Other", _ => { });

        fixture.Host.Scenes.Load("Other");
        fixture.Headless.Step();

        Assert.Null(ConstantReceiver.Instance);
    }

    /// <summary>
    /// Compares d to four decimals and m exactly, so the amount must also have the expected form:
    /// 1500 with m 0 does not pass for 1.5 with m 1.
    /// </summary>
    private static void AssertAmount(float d, short m, IdleFloat value)
    {
        Assert.Equal(d, value.d, 4);
        Assert.Equal(m, value.m);
    }
}

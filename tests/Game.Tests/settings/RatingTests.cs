/*
 * Walks the rating popup from its announcement icon to its end: picking stars, the second page,
 * the reward and the ways out. Opened brings a fresh world to the open popup, and the tests then
 * drive it by taps or by calling onStarPick and onRate directly. Star arguments are indexes, so 0
 * is one star and 4 is five stars. Endings that finish the rating share AssertRatingDone, while
 * closing on the second page must leave it available. Results are read from the static Wallet and
 * from the probes and store of the world.
 */
using Game.Core;
using Game.Settings;

namespace Game.Tests.Preferences;

public class RatingTests
{
    /// <summary>A world whose rating announcement shows, with its popup opened from the icon.</summary>
    private static SettingsWorld Opened()
    {
        var world = new SettingsWorld();
        // 31 minutes of active time makes the announcement due, and the 1.1 seconds that follow
        // cover the check pass, which comes within a second.
        world.PlayedFor(31 * 60f);
        world.Headless.RunSeconds(1.1f);
        world.Headless.Tap(world.Announcements.icons[RatingPopUp.RatingSlot]);
        Assert.True(world.Rating.panel!.ActiveSelf);
        return world;
    }

    [Fact]
    public void PickingAStarLightsItAndThoseBeforeItShowsItsCatAndTextAndEnablesRating()
    {
        var world = Opened();
        var rating = world.Rating;
        // Before a star is picked the button is disabled, so a rating cannot be sent empty.
        Assert.False(rating.rateButton!.Interactable);

        for (var s = 0; s < 5; s++)
        {
            world.Headless.Tap(rating.firstPage!.Find("Star" + s)!);

            Assert.Equal(s, rating.lastStars);
            // Stars light cumulatively but cats one at a time: for s = 2 the stars read on, on,
            // on, off, off, while the cats read off, off, on, off, off.
            Assert.Equal(Enumerable.Range(0, 5).Select(i => i <= s), rating.stars.Select(star => star.ActiveSelf));
            Assert.Equal(Enumerable.Range(0, 5).Select(i => i == s), rating.cats.Select(cat => cat.ActiveSelf));
            Assert.Equal(RatingPopUpView.ChooseTexts[s], rating.description!.Value);
            Assert.True(rating.rateButton.Interactable);
        }
    }

    /// <summary>Stars picked (index), what the last button pays, whether it opens the store page.</summary>
    [Theory]
    [InlineData(1, 15, false)]
    [InlineData(2, 15, false)]
    [InlineData(3, 15, false)]
    [InlineData(4, 25, true)]
    public void TheLastButtonPaysFifteenForTwoToFourStarsAndTwentyFiveWithTheStorePageForFive(int star, int paid, bool opensStore)
    {
        var world = Opened();
        var rating = world.Rating;
        // The pick is made by a direct call, but the button is really tapped, which also proves
        // that the pick enabled it.
        rating.onStarPick(star);
        world.Headless.Tap(rating.rateButton!.GameObject);

        Assert.False(rating.firstPage!.ActiveSelf);
        Assert.True(rating.afterButton!.GameObject.ActiveSelf);
        // The two forms of the second page exclude each other: below index 4 it shows a
        // description and a claim button, at 4 the review title, the review button and the extra
        // panel that holds NotNow.
        Assert.Equal(star < 4, rating.afterDescription!.GameObject.ActiveSelf);
        Assert.Equal(star == 4, rating.breakButton!.ActiveSelf);
        Assert.Equal(star == 4 ? RatingPopUp.ReviewTitle : RatingPopUpView.ThanksTitle, rating.afterTitle!.Value);
        Assert.Equal(star == 4 ? RatingPopUp.ReviewButtonText : RatingPopUpView.ClaimText, rating.buttonText!.Value);
        Assert.Equal("+" + paid, rating.diamondText!.Value);

        world.Headless.Tap(rating.afterButton.GameObject);

        Assert.Equal(paid, Wallet.td);
        // The burst is recorded as a pair of a fifth of the reward and the reward itself: (3, 15)
        // for 15 diamonds and (5, 25) for 25.
        Assert.Equal([(paid / 5, paid)], world.Burst.Bursts);
        Assert.Equal(opensStore ? [Links.Placeholders.store!] : [], world.Opened);
        AssertRatingDone(world);
        // Paid once: the way back in is gone, also after a restart.
        var again = world.Restart();
        again.PlayedFor(31 * 60f);
        again.Headless.RunSeconds(1.1f);
        Assert.Equal(paid, Wallet.td);
        Assert.False(again.Announcements.icons[RatingPopUp.RatingSlot].ActiveSelf);
    }

    [Fact]
    public void OneStarPaysNothingAndClosesTheRatingAnnouncement()
    {
        // Index 0 is one star, the pick that ends the rating straight from the first page, with no
        // second button to tap.
        var world = Opened();
        world.Rating.onStarPick(0);
        world.Headless.Tap(world.Rating.rateButton!.GameObject);

        Assert.Equal(0, Wallet.td);
        Assert.Empty(world.Opened);
        AssertRatingDone(world);
    }

    [Fact]
    public void NotNowOnTheFiveStarPageClosesTheRatingWithoutPaying()
    {
        var world = Opened();
        world.Rating.onStarPick(4);
        world.Rating.onRate();
        // onRate was called directly, so a frame runs before the button on the newly shown page is
        // tapped.
        world.Headless.Step();
        world.Headless.Tap(world.Rating.breakButton!.Find("NotNow")!);

        Assert.Equal(0, Wallet.td);
        Assert.Empty(world.Opened);
        AssertRatingDone(world);
    }

    [Fact]
    public void ClosingOnTheSecondPageAndReopeningStartsAgainFromTheStars()
    {
        var world = Opened();
        var rating = world.Rating;
        rating.onStarPick(4);
        rating.onRate();
        // Read while the five-star title is in its place, because reopening moves the same object
        // and the old position is needed for the comparison below.
        var reviewTitleAt = rating.afterTitle!.RectTransform!.AnchoredPosition;
        world.Headless.Tap(rating.panel!.Find("Card/Close")!);
        Assert.False(rating.panel.ActiveSelf);

        world.Headless.Tap(world.Announcements.icons[RatingPopUp.RatingSlot]);

        Assert.True(rating.firstPage!.ActiveSelf);
        Assert.False(rating.afterButton!.GameObject.ActiveSelf);
        Assert.All(rating.stars, star => Assert.False(star.ActiveSelf));
        Assert.False(rating.rateButton!.Interactable);
        Assert.Equal(RatingPopUpView.Prompt, rating.description!.Value);
        Assert.Equal(RatingPopUpView.ThanksTitle, rating.afterTitle.Value);
        // The thanks title sits lower than the review title by ReviewTitleDrop, so reopening must
        // undo the shift as well as the text.
        Assert.Equal(reviewTitleAt.Y - RatingPopUp.ReviewTitleDrop, rating.afterTitle.RectTransform.AnchoredPosition.Y);
        Assert.Equal(0, Wallet.td);
    }

    /// <summary>
    /// The ending must hold in three places: the popup is closed, the announcement is completed in
    /// memory with its icon gone, and the completion is in the store, where a missing key would
    /// read as 0 and fail.
    /// </summary>
    private static void AssertRatingDone(SettingsWorld world)
    {
        Assert.False(world.Rating.panel!.ActiveSelf);
        Assert.True(world.Announcements.completed[RatingPopUp.RatingSlot]);
        Assert.False(world.Announcements.icons[RatingPopUp.RatingSlot].ActiveSelf);
        Assert.Equal(1, world.Store.GetInt("announcement_completed1", 0));
    }
}

/*
 * Holds the fixed list of adverts from which LocalAdsSdk draws one at random for each load it
 * fills, so a new entry can appear without a change there.
 */
using Engine.Graphics;
using Game.Ui;

namespace Game.Ads.Sdk;

/// <summary>The adverts the stand-in SDK fills its rewarded ads with: the game talking up its own features.</summary>
public static class HouseAds
{
    /// <summary>
    /// Built once, so each icon is a single sprite shared by every ad that shows its advert;
    /// drawing more shapes into it would change all of them. The list must keep at least one entry,
    /// because the SDK indexes it with a random number drawn from 0 and Count.
    /// </summary>
    public static readonly IReadOnlyList<HouseAd> All =
    [
        new("Birds",
            "Air Mail, Now With Feathers",
            "Every few minutes a bird crosses the sky with a parcel of gold or diamonds. Tap it before the old man's cork does. He has a croissant. You have reflexes.",
            "Birds: the original cloud delivery.",
            Color.FromHex("#4FA8E8"),
            HouseAdIcons.Bird()),
        new("Genetics",
            "Upgrade Your Genes (Mostly Legal)",
            "Spend tokens in the lab on skills that make birds generous, businesses greedy and the hero tireless. Side effects may include success.",
            "Genetics: because hard work is overrated.",
            Palette.Token,
            HouseAdIcons.Helix()),
        new("Shop",
            "Diamonds Are a Tycoon's Best Friend",
            "The diamond shop sells permanent boosts to speed and income, and time skips for the impatient. No refunds. No regrets.",
            "Shiny things. Serious returns.",
            Palette.Diamond,
            HouseAdIcons.Gem()),
        new("Reincarnation",
            "Start Over, But Richer",
            "Give up the whole run for shares, and every share makes your next life earn more. Terms and conditions apply in this life and the next.",
            "Reincarnation: the ultimate career move.",
            Palette.Prestige,
            HouseAdIcons.Rebirth()),
    ];
}

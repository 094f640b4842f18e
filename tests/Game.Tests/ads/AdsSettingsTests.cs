/*
 * Checks how AdsSettingsLoader builds AdsSettings from key=value text and environment variables,
 * and what it does with bad input. Parse takes the text and a name for its messages, while Load
 * reads a file and applies overrides through a lookup function, so the real process environment
 * stays untouched. A bad line discards the whole file, whereas an unreadable variable discards
 * only itself. LogCapture has to exist before the loader runs, because the tests also check how
 * many lines were logged.
 */
using Game.Ads.Sdk;
using Game.Ads.Settings;

using Game.Tests.Support;

namespace Game.Tests.Ads;

public class AdsSettingsTests
{
    /// <summary>
    /// Only a label for the messages: Parse is given its text directly, so no such file has to
    /// exist.
    /// </summary>
    private const string File = "test/ads.settings";

    /// <summary>
    /// Answers null for every variable, so overrides set on the machine that runs the tests cannot
    /// change the result.
    /// </summary>
    private static readonly Func<string, string?> s_noEnvironment = static _ => null;

    [Theory]
    [InlineData("fill_rate=0.5\n\nbanner_size=big\n", 3, "unknown key \"banner_size\"")]
    [InlineData("fill_rate=1.5", 1, "fill_rate must be a number from 0 to 1, not \"1.5\"")]
    [InlineData("# comment\nload_delay_min=-1", 2, "load_delay_min must be")]
    [InlineData("answer_delay=soon", 1, "answer_delay must be")]
    [InlineData("load_delay_max=NaN", 1, "load_delay_max must be")]
    [InlineData("geography=mars", 1, "geography must be \"eea\" or \"other\"")]
    [InlineData("ad_seconds_min=0", 1, "ad_seconds_min must be a whole number")]
    [InlineData("ad_seconds_max=7.5", 1, "ad_seconds_max must be a whole number")]
    [InlineData("privacy_policy_url=file:///etc/passwd", 1, "privacy_policy_url must be an absolute http or https address")]
    [InlineData("privacy_policy_url=javascript:alert(1)", 1, "privacy_policy_url must be")]
    [InlineData("fill_rate 0.5", 1, "is not a key=value line")]
    [InlineData("fill_rate=0.5\r\nfill_rate=0.6", 2, "fill_rate is set twice (first on line 1)")]
    [InlineData("load_delay_min=5", 1, "load_delay_min is above load_delay_max")]
    [InlineData("ad_seconds_max=6\nfill_rate=1\nad_seconds_min=10", 3, "ad_seconds_min is above ad_seconds_max")]
    public void AFileWithABadLineIsRefusedWithItsNameAndLineAndTheDefaultsAreUsed(string text, int line, string problem)
    {
        using var log = new LogCapture();

        var settings = AdsSettingsLoader.Parse(File, text);

        // In the first case fill_rate=0.5 is valid by itself, yet it must not survive the refusal,
        // so the whole settings value is compared.
        Assert.Equal(AdsSettings.Default, settings);
        var error = Assert.Single(log.Lines);
        Assert.StartsWith($"[error] {File}, line {line}: ", error);
        Assert.Contains(problem, error);
        Assert.EndsWith("The ads settings file is refused; the defaults are used.", error);
    }

    [Fact]
    public void AGoodFileSetsEveryKey()
    {
        using var log = new LogCapture();
        // Spaces around the equals sign are accepted, and a minimum equal to its maximum, here 6
        // and 6, is a valid range.
        var settings = AdsSettingsLoader.Parse(File, """
            # every key
            fill_rate = 0.25
            load_delay_min=0
            load_delay_max=10
            answer_delay=1.5
            geography=other
            ad_seconds_min=6
            ad_seconds_max=6
            privacy_policy_url=http://localhost:8080/privacy
            """);

        Assert.Empty(log.Lines);
        Assert.Equal(new AdsSettings
        {
            FillRate = 0.25f,
            LoadDelayMin = 0f,
            LoadDelayMax = 10f,
            AnswerDelay = 1.5f,
            Geography = AdsRegion.Other,
            AdSecondsMin = 6,
            AdSecondsMax = 6,
            PrivacyPolicyUrl = "http://localhost:8080/privacy",
        }, settings);
    }

    [Fact]
    public void EnvironmentVariablesOverrideSingleKeysAndABadOneIsIgnoredByName()
    {
        var path = Path.Combine(Path.GetTempPath(), $"ads-{Guid.NewGuid():N}.settings");
        System.IO.File.WriteAllText(path, "fill_rate=0.5\ngeography=eea\n");
        try
        {
            using var log = new LogCapture();
            var environment = new Dictionary<string, string>
            {
                ["GOOD_EVIL_TYCOON_ADS_SETTINGS"] = path,
                ["GOOD_EVIL_TYCOON_ADS_GEOGRAPHY"] = "other",
                ["GOOD_EVIL_TYCOON_ADS_FILL_RATE"] = "lots",
                ["GOOD_EVIL_TYCOON_ADS_LOAD_DELAY_MAX"] = "20",
            };

            // The file gives 0.5 and eea. Geography becomes other and the maximum delay 20, but
            // "lots" is not a number, so the fill rate keeps the file's 0.5 and does not fall back
            // to the default 0.9.
            var settings = AdsSettingsLoader.Load(environment.GetValueOrDefault);

            Assert.Equal((0.5f, AdsRegion.Other, 20f), (settings.FillRate, settings.Geography, settings.LoadDelayMax));
            var error = Assert.Single(log.Lines);
            Assert.Contains("GOOD_EVIL_TYCOON_ADS_FILL_RATE", error);
            Assert.Contains("it is ignored", error);
        }
        finally
        {
            System.IO.File.Delete(path);
        }
    }

    /// <summary>
    /// The 9 is a readable number and clashes only once it is combined with the file's maximum of
    /// 3. The fill rate of 0 is then dropped too: the result is the defaults, with 0.9, and a
    /// single error is logged.
    /// </summary>
    [Fact]
    public void EnvironmentVariablesThatBreakARangeAreAllIgnored()
    {
        using var log = new LogCapture();
        var environment = new Dictionary<string, string> { ["GOOD_EVIL_TYCOON_ADS_LOAD_DELAY_MIN"] = "9", ["GOOD_EVIL_TYCOON_ADS_FILL_RATE"] = "0" };

        var settings = AdsSettingsLoader.Load(SourceFiles.ShippedAdsSettings, environment.GetValueOrDefault);

        Assert.Equal(AdsSettings.Default, settings);
        Assert.Contains("load_delay_min is above load_delay_max", Assert.Single(log.Lines));
    }

    [Fact]
    public void AMissingFileGivesTheDefaultsWithAWarning()
    {
        using var log = new LogCapture();
        var settings = AdsSettingsLoader.Load(Path.Combine(Path.GetTempPath(), "no-such-dir", "ads.settings"), s_noEnvironment);
        Assert.Equal(AdsSettings.Default, settings);
        Assert.StartsWith("[warn] Ads settings file ", Assert.Single(log.Lines));
    }

    [Fact]
    public void TheShippedFileIsAcceptedAndHoldsTheDefaults()
    {
        using var log = new LogCapture();
        var settings = AdsSettingsLoader.Load(SourceFiles.ShippedAdsSettings, s_noEnvironment);
        Assert.Empty(log.Lines);
        Assert.Equal(AdsSettings.Default, settings);
        // These literals pin the defaults themselves, since the comparison above would still pass
        // if the file and the code changed together.
        Assert.Equal((0.9f, 0.5f, 3f, AdsRegion.Eea), (settings.FillRate, settings.LoadDelayMin, settings.LoadDelayMax, settings.Geography));
    }
}

using Game.Story;

namespace Game.Tests.Support;

/// <summary>Reads a comic scene to its end as a player does: accepts the privacy notice if it is shown, then taps on.</summary>
internal static class ComicReader
{
    /// <summary>More than any comic needs: every page's prompt comes within seconds.</summary>
    private const int MaxTaps = 60;

    public static void ReadThrough(GameFixture fixture)
    {
        var comic = fixture.Host.Scenes.ActiveName;
        AcceptPrivacy(fixture);
        for (var i = 0; i < MaxTaps && fixture.Host.Scenes.ActiveName == comic; i++)
        {
            fixture.Headless.Tap(40, 980);
            fixture.Headless.RunSeconds(0.5f);
        }
    }

    public static void AcceptPrivacy(GameFixture fixture)
    {
        var panel = fixture.Host.World.Find<PrivacyPolicyPopup>()?.panel;
        if (panel is { ActiveInHierarchy: true })
        {
            fixture.Headless.Tap(panel.Find("Card/Accept")!);
        }
    }

}

using System.Globalization;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ads.Sdk;
using Game.Ui;

namespace Game.Ads.View;

/// <summary>
/// The rewarded ad itself: a full-window card with a house advert, a countdown and a close button. Closing before the
/// countdown ends earns nothing; after it, closing earns the reward.
/// </summary>
/// <remarks>
/// While the card shows the game is paused the way an ad pauses the app on a phone: game time stands still and the
/// host is paused, so every component hears its pause, and its resume when the card closes. The resume comes before
/// the SDK reports the reward, so it is the one that offline progress ignores while its ad is playing.
/// </remarks>
public sealed class RewardedAdCard : Component, IAdPresenter
{
    public const string EarnedText = "Collect reward";

    private string[] _countdownTexts = [];
    private Action<bool>? _onClosed;
    private float _remaining;
    private int _shownSeconds;
    private float _timeScaleBefore = 1f;
    private bool _pausedHost;

    internal GameObject panel = null!;
    internal Animator animator = null!;
    internal Image backdrop = null!;
    internal Image iconDisc = null!;
    internal Image icon = null!;
    internal Text feature = null!;
    internal Text headline = null!;
    internal Text body = null!;
    internal Text slogan = null!;
    internal Image countdownPill = null!;
    internal Text countdown = null!;
    internal Button collectButton = null!;
    internal Button closeButton = null!;

    /// <summary>An ad is on screen.</summary>
    public bool IsShowing => _onClosed is not null;

    /// <summary>Seconds left before the reward is earned.</summary>
    public float Remaining => _remaining;

    /// <summary>The advert on screen, or the last one shown.</summary>
    public HouseAd? Current { get; private set; }

    public static string CountdownText(int seconds) => "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) + " s";

    public void Present(HouseAd ad, int seconds, Action<bool> onClosed)
    {
        if (IsShowing)
        {
            // One ad covers the window at a time; a second one fails without a reward.
            onClosed(false);
            return;
        }
        _onClosed = onClosed;
        _remaining = seconds;
        _shownSeconds = -1;
        Fill(ad);
        panel.SetActive(true);
        animator.Play(ShowAnimation.State);
        _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        _pausedHost = !Host.IsPaused;
        if (_pausedHost)
        {
            Host.Pause();
        }
        RefreshCountdown();
    }

    /// <summary>The close button: ends the ad, watched to the end or not.</summary>
    public void Close()
    {
        var onClosed = _onClosed;
        if (onClosed is null)
        {
            return;
        }
        var watched = _remaining <= 0f;
        Hide();
        onClosed(watched);
    }

    /// <summary>Prepares the texts of the countdown up to <paramref name="maxSeconds"/>, so that counting down builds none.</summary>
    internal void PrepareCountdown(int maxSeconds)
    {
        _countdownTexts = new string[maxSeconds + 1];
        for (var s = 1; s <= maxSeconds; s++)
        {
            _countdownTexts[s] = CountdownText(s);
        }
    }

    protected override void Awake()
    {
        closeButton.Clicked += Close;
        collectButton.Clicked += Close;
    }

    protected override void Update()
    {
        if (!IsShowing || _remaining <= 0f)
        {
            return;
        }
        _remaining = MathF.Max(0f, _remaining - Time.UnscaledDeltaTime);
        RefreshCountdown();
    }

    protected override void OnDestroy()
    {
        var onClosed = _onClosed;
        if (onClosed is not null)
        {
            Hide();
            onClosed(false);
        }
    }

    private void Fill(HouseAd ad)
    {
        Current = ad;
        feature.Value = ad.Feature.ToUpperInvariant();
        feature.Color = ad.Accent;
        headline.Value = ad.Headline;
        body.Value = ad.Body;
        slogan.Value = ad.Slogan;
        slogan.Color = ad.Accent;
        icon.Sprite = ad.Icon;
        iconDisc.Color = ad.Accent.WithAlpha(0.22f);
        backdrop.GradientBottom = Color.Lerp(Palette.NightBottom, ad.Accent, 0.35f);
    }

    private void Hide()
    {
        _onClosed = null;
        panel.SetActive(false);
        Time.TimeScale = _timeScaleBefore;
        if (_pausedHost)
        {
            _pausedHost = false;
            Host.Resume();
        }
    }

    private void RefreshCountdown()
    {
        var whole = (int)MathF.Ceiling(_remaining);
        if (whole == _shownSeconds)
        {
            return;
        }
        _shownSeconds = whole;
        var earned = whole <= 0;
        countdown.Value = earned ? EarnedText : whole < _countdownTexts.Length ? _countdownTexts[whole] : CountdownText(whole);
        collectButton.Interactable = earned;
        countdownPill.Color = earned ? Palette.Good : Palette.PanelLight;
    }
}

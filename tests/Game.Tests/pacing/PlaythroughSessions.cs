using Engine.Storage;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Prestige;
using Game.Scenes;
using Game.Tests.Support;
using Game.Tutorial;

namespace Game.Tests.Pacing;

/// <summary>
/// Plays a country headless the way a player with a routine does: sessions of play on the real country scene, each
/// ended by quitting the game and followed by hours away, after which the game starts again on the same save with
/// the wall clock moved on, so the offline progress pays for the time away from the stored last-save time.
/// </summary>
internal sealed class PlaythroughSessions
{
    private const float FrameSeconds = 0.25f;
    private const int FramesPerDecision = 4;
    private const int FramesPerMinute = 240;
    private static readonly DateTime s_start = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);

    private readonly string _country;
    private readonly MemoryPreferenceStore _store = new();
    private readonly PlaythroughLog _log;
    private readonly PlaythroughBot _bot;
    private GameFixture? _fixture;
    private int _frames;
    private int _minutePurchases;
    private int _nextGoldPower = 3;

    public PlaythroughSessions(string country, int claimCap = int.MaxValue, int tapsPerSecond = 2)
    {
        _country = country;
        _log = new PlaythroughLog(country);
        _bot = new PlaythroughBot(_log, tapsPerSecond, claimCap);
    }

    public PlaythroughLog Log => _log;

    /// <summary>
    /// Plays sessions of <paramref name="session"/> seconds with <paramref name="away"/> seconds between them, until
    /// <paramref name="reincarnations"/> reincarnations have happened or <paramref name="maxPlay"/> seconds of play.
    /// </summary>
    public PlaythroughLog Play(double session, double away, int reincarnations, double maxPlay)
    {
        while (_log.Reincarnations.Count < reincarnations && _log.PlaySeconds < maxPlay)
        {
            if (_fixture is not null)
            {
                _log.WallSeconds += away;
            }
            StartSession();
            var end = _log.PlaySeconds + session;
            // A reincarnation under way runs to its reload before the player leaves.
            while ((_log.PlaySeconds < end || Shares.Instance is { isReincarnating: true })
                && _log.Reincarnations.Count < reincarnations && _log.PlaySeconds < maxPlay)
            {
                PlaySecond();
            }
            _fixture!.Host.Quit();
        }
        return _log;
    }

    private void StartSession()
    {
        var returning = _fixture is not null;
        // What the last session saved on quitting; the new launch resets the statics.
        var before = PlaythroughBot.Log10(Wallet.lifetimeGold);
        _fixture = new GameFixture(_store, s_start.AddSeconds(_log.WallSeconds));
        // The statics start afresh with every launch; the tutorial is not part of this player's story.
        TutorialManager.isEnd = true;
        // Birds, the television and the genetics lab as in the game; the ads answer on their own threads, in real time.
        // The player catches every bird himself; the old man would take some of them first.
        _fixture.OpenCountry(new CountrySceneOptions(_country) { WithAds = false, WithOldGuy = false });
        _fixture.Headless.Render = false;
        _fixture.Headless.FrameTime = FrameSeconds;
        _log.Sessions++;
        Step();
        if (returning)
        {
            _log.Returns.Add((before, PlaythroughBot.Log10(Wallet.lifetimeGold)));
        }
    }

    private void PlaySecond()
    {
        var before = _log.Purchases.Count;
        _bot.Decide(_log.PlaySeconds, _log.WallSeconds);
        _minutePurchases += _log.Purchases.Count - before;
        for (var i = 0; i < FramesPerDecision; i++)
        {
            Step();
        }
        Observe();
    }

    private void Step()
    {
        _fixture!.Headless.Step();
        _log.PlaySeconds += FrameSeconds;
        _log.WallSeconds += FrameSeconds;
        if (++_frames % FramesPerMinute == 0)
        {
            Probe();
        }
    }

    private void Probe()
    {
        var hero = Character.Instance;
        _log.Minutes.Add(new PlaythroughMinute(_frames / FramesPerMinute, _bot.Run,
            PlaythroughBot.Log10(IncomeInfo.Instance?.income ?? default), PlaythroughBot.Log10(Wallet.lifetimeGold),
            PlaythroughBot.ToDouble(Wallet.tp), hero?.level ?? 0,
            UpgradeSegregater.Instance?.upgrades.Count(u => u.isBought) ?? 0, _minutePurchases));
        _minutePurchases = 0;
    }

    private void Observe()
    {
        if (_bot.Run > 0)
        {
            return;
        }
        var (play, wall) = (_log.PlaySeconds, _log.WallSeconds);
        if (ScrollObjectsManager.Instance!.incomeObjects.SelectMany(r => r).Any(r => r.haveManager && r.level > 0))
        {
            _log.Note("first manager", play, wall);
        }
        var hero = Character.Instance!;
        for (var level = 1; level <= hero.level; level++)
        {
            _log.Note($"hero level {level} ({hero.jobs[level].jobName})", play, wall);
        }
        while (PlaythroughBot.Log10(Wallet.lifetimeGold) >= _nextGoldPower)
        {
            _log.Note($"lifetime gold 1e{_nextGoldPower}", play, wall);
            _nextGoldPower += 3;
        }
    }
}

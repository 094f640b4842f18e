using System.Diagnostics;
using Engine.Storage;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Prestige;

namespace Simulator;

/// <summary>
/// Runs one simulated player over a country, day after day: playing for the day less the time away, then away (the
/// app closed) until the next day, when the app starts again and pays what the managers earned meanwhile.
/// </summary>
public sealed class Simulation(SimulationOptions options, Action<string>? report = null)
{
    private const int FramesPerDecision = 4;
    private static readonly TimeSpan s_day = TimeSpan.FromDays(1);
    private static readonly DateTime s_start = new(2026, 1, 1, 8, 0, 0, DateTimeKind.Local);

    private readonly List<Sample> _samples = new();
    private readonly List<TimeSpan> _reincarnations = new();
    private readonly List<(TimeSpan, TimeSpan)> _away = new();
    private readonly Player _player = new(options.Strategy);
    private TimeSpan _played;
    private int _lastReincarnations;

    /// <summary>Runs the whole simulation on the store: a new data folder's save, or memory.</summary>
    public SimulationResult Run(IPreferenceStore store)
    {
        var clock = Stopwatch.StartNew();
        var session = new GameSession(store, options.Country, options.Seed, s_start);
        _lastReincarnations = Reincarnations();
        Record(away: false);
        while (_played < options.Duration)
        {
            var dayEnd = _played - TimeSpan.FromTicks(_played.Ticks % s_day.Ticks) + s_day;
            var awayFrom = options.Offline > TimeSpan.Zero ? dayEnd - options.Offline : dayEnd;
            if (_played < awayFrom)
            {
                Play(session, Min(awayFrom, options.Duration), clock);
            }
            else
            {
                session = Away(session, store, Min(dayEnd, options.Duration));
            }
        }
        session.Quit();
        return new SimulationResult(_samples, _reincarnations, _away, clock.Elapsed);
    }

    private void Play(GameSession session, TimeSpan until, Stopwatch clock)
    {
        var step = TimeSpan.FromSeconds(GameSession.FrameSeconds * FramesPerDecision);
        while (_played < until)
        {
            _player.Decide();
            for (var i = 0; i < FramesPerDecision; i++)
            {
                session.Step();
            }
            _played += step;
            NoteReincarnation();
            if (_played.Ticks % TimeSpan.TicksPerMinute == 0)
            {
                Record(away: false);
            }
            if (_played.Ticks % TimeSpan.TicksPerHour == 0)
            {
                Report(clock);
            }
        }
    }

    /// <summary>The app is closed until <paramref name="until"/>, then started again, which pays the time away.</summary>
    private GameSession Away(GameSession session, IPreferenceStore store, TimeSpan until)
    {
        var from = _played;
        session.Quit();
        var returned = session.Now + (until - from);
        while (_played < until)
        {
            _played = Min(_played + TimeSpan.FromMinutes(1), until);
            Record(away: true);
        }
        _away.Add((from, until));
        var next = new GameSession(store, options.Country, options.Seed + _away.Count, returned);
        // A second back, so the income panel has counted again; the minute shows the gold paid for the time away.
        for (var i = 0; i < FramesPerDecision; i++)
        {
            next.Step();
        }
        _samples[^1] = Observe(away: false);
        return next;
    }

    private void NoteReincarnation()
    {
        var count = Reincarnations();
        if (count != _lastReincarnations)
        {
            _lastReincarnations = count;
            _reincarnations.Add(_played);
        }
    }

    private void Record(bool away) => _samples.Add(Observe(away));

    private Sample Observe(bool away) => new(
        (int)_played.TotalMinutes,
        Wallet.tg,
        IncomeInfo.Instance?.income ?? default,
        Wallet.tp,
        Shares.Instance?.shares ?? default,
        Character.Instance?.level ?? 0,
        Reincarnations(),
        _player.purchases,
        away);

    private static int Reincarnations() => Shares.Instance?.getReincarnationCount() ?? 0;

    private void Report(Stopwatch clock)
    {
        if (report is null)
        {
            return;
        }
        var s = _samples[^1];
        report($"{_played.TotalHours,5:F0} h of {options.Duration.TotalHours:F0}: gold {CsvReport.Number(s.Gold)}, {CsvReport.Number(s.IncomePerSecond)}/s, "
            + $"hero level {s.HeroLevel}, {s.Reincarnations} reincarnations ({clock.Elapsed.TotalSeconds:F1} s)");
    }

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;
}

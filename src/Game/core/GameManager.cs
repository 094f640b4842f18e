using Engine.Scenes;

namespace Game.Core;

/// <summary>
/// Paces persistence and keeps the play clock of a country scene: the save, claim and reset events, the autosave
/// timer, the wall-clock time of the last save, online and active time, and idle tracking.
/// </summary>
public sealed class GameManager : Component
{
    public const float SAVE_INTERVAL = 29.0f;

    /// <summary>Seconds without a touch or key after which the player counts as idle.</summary>
    private const float IdleAfter = 30f;

    public const string timeKey = "lastTime";
    public const string onlineTimeKey = "onlineTimeKey";
    public const string activeTimeKey = "active_time_key";
    public const string afterClaimKey = "after_claim";

    public static GameManager? Instance;

    /// <summary>True from the creation of a scene loaded by a reincarnation until the end of its first frame.</summary>
    public static bool isAfterClaim;

    /// <summary>Once set, nothing is saved for the rest of the process (with the whole store erased).</summary>
    public static bool reset;

    public float onlineTime;
    public float activeTime;
    public float afkBuf;
    public float saveBuf = 10f;
    public bool firstUpdate = true;

    public event Action? OnSave;
    public event Action? OnClaim;
    public event Action? OnReset;

    /// <summary>Offline earnings; wired by the scene when that system is present.</summary>
    public IOfflineProgress? offlineProgress { get; set; }

    /// <summary>The hero's career; wired by the scene when that system is present.</summary>
    public ICareerClock? career { get; set; }

    public IMainMusic? music { get; set; }

    /// <summary>The tutorial; while it runs (or when none is wired) the player always counts as idle.</summary>
    public ITutorialState? tutorial { get; set; }

    /// <summary>The flight picture shown while leaving for another country; none leaves without one.</summary>
    public IFlightFader? fader { get; set; }

    public void triggerOnSave()
    {
        if (OnSave is null || reset)
        {
            return;
        }
        OnSave();
        saveBuf = 0f;
    }

    public void triggerOnClaim()
    {
        if (OnClaim is null)
        {
            return;
        }
        OnClaim();
        SaveBroker.SetInt(afterClaimKey, 1);
    }

    public void triggerOnReset() => OnReset?.Invoke();

    public bool isUserActive() => afkBuf < IdleAfter;

    /// <remarks>
    /// Spans are measured between whole-second stamps, the very values stored under "lastTime": measured from a
    /// stored value to a "now" with fractions, every save would count the fraction it drops once more.
    /// </remarks>
    public void save()
    {
        var now = Stamp(GameServices.Clock.Now);
        var last = SaveBroker.LoadDate(timeKey);
        if (last.Year > 2016)
        {
            // A clock set back (or a stamp from the future) adds nothing rather than taking play time away.
            var seconds = MathF.Max(0f, (float)(now - last).TotalSeconds);
            onlineTime += seconds;
            if (afkBuf < IdleAfter)
            {
                activeTime += seconds;
            }
        }
        SaveBroker.SetFloat(onlineTimeKey, onlineTime);
        SaveBroker.SetFloat(activeTimeKey, activeTime);
        SaveBroker.SaveDate(now, timeKey);
    }

    public void load()
    {
        onlineTime = SaveBroker.GetFloat(onlineTimeKey, 0f, NumberRule.NotNegative);
        activeTime = SaveBroker.GetFloat(activeTimeKey, 0f, NumberRule.NotNegative);
        var now = Stamp(GameServices.Clock.Now);
        var last = SaveBroker.LoadDate(timeKey);
        if (last.Year > 2016)
        {
            offlineProgress?.calculateInterval(now - last);
        }
        SaveBroker.SaveDate(now, timeKey);
        save();
    }

    public void claim() => SaveBroker.EraseDate(timeKey);

    /// <summary>Leaves for country <paramref name="s"/> (0 or 1) through the loading scene, saving this country first.</summary>
    public void fly(int s)
    {
        fader?.fly(s == 1);
        triggerOnSave();
        Launcher.setNextScene(Launcher.sceneNames[s]);
        Host.Scenes.Load(SceneNames.Launching);
    }

    public void checkActivity()
    {
        if ((Input.TouchCount > 0 || Input.AnyKeyHeld) && tutorial is { isEnd: true })
        {
            afkBuf = 0f;
        }
        else
        {
            afkBuf += Time.DeltaTime;
        }
    }

    protected override void Awake()
    {
        Instance = this;
        isAfterClaim = SaveBroker.GetInt(afterClaimKey, 0) == 1;
        SaveBroker.SetInt(afterClaimKey, 0);
    }

    protected override void Start()
    {
        OnSave += save;
        OnClaim += claim;
        music?.showMainMusic();
    }

    protected override void Update()
    {
        if (firstUpdate)
        {
            career?.jobRecompensation();
            firstUpdate = false;
            load();
            isAfterClaim = false;
        }
        saveBuf += Time.DeltaTime;
        if (saveBuf > SAVE_INTERVAL)
        {
            triggerOnSave();
        }
        checkActivity();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            triggerOnSave();
        }
        else if (!firstUpdate)
        {
            career?.resetBoost();
            load();
        }
    }

    protected override void OnApplicationQuit() => triggerOnSave();

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The wall-clock time as a date holds it: to the second, the fraction dropped.</summary>
    private static DateTime Stamp(DateTime now) => new(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, now.Kind);
}

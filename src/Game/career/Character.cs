using System.Globalization;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Prestige;
using Game.Shop;

namespace Game.Career;

/// <summary>
/// The hero of a country: one job of a fixed ladder, a job cycle that pays a salary and tokens, a speed reserve
/// filled by taps whose speed also raises every business's revenue, promotions bought with prestige that carry
/// business bonuses, and the diamonds of a new career peak.
/// </summary>
public sealed class Character : Component, ICareerClock, IHeroPay
{
    public const string key = "character_level";
    public const string peakKey = "career_lvl_peak";
    public const string clickKey = "click_key";
    public const string bonusKey = "click_business_bonus";

    /// <summary>Seconds between two applications of the speed's business bonus.</summary>
    public const float BoostInterval = 0.2f;

    public const float TapBoost = 0.6f;
    public const float SpecialTapBoost = 2.4f;
    public const int SpecialTapClicks = 4;

    /// <summary>How fast the reserve drains, per unit of speed and second, on a phone and elsewhere.</summary>
    public const float MobileDrain = 0.3f;
    public const float DesktopDrain = 0.13f;

    /// <summary>How far the reserve may rise above the highest speed, on a phone and elsewhere.</summary>
    public const float MobileBoostBuffor = 60f;
    public const float DesktopBoostBuffor = 30f;

    /// <summary>Diamonds of a new career peak below <see cref="Shares.memberLvl"/>, and from it on.</summary>
    public const int PeakReward = 5;
    public const int MemberPeakReward = 10;

    /// <summary>Salaries from here on are shown in the short form (1.50M).</summary>
    public const float PlainSalaryLimit = 1_000_000f;

    public static Character? Instance;

    private readonly WaitForSeconds _boostWait = new(BoostInterval);
    private float _drain = DesktopDrain;

    /// <summary>Index of the current job; 0 is the first.</summary>
    public int level;

    /// <summary>Index of the last job; the ladder holds MAX_LVL + 1 jobs.</summary>
    public int MAX_LVL = 14;

    public JobComponent[] jobs = [];

    /// <summary>Seconds of one job cycle at speed 1.</summary>
    public float jobTime = 5f;

    /// <summary>Progress of the current cycle, in seconds at speed 1.</summary>
    public float jobBuf;

    /// <summary>The work speed: the reserve kept within <see cref="minBoost"/> and <see cref="maxBoost"/>.</summary>
    public float jobBoost = 1f;

    /// <summary>The speed reserve: taps raise it, time drains it, also below <see cref="minBoost"/>.</summary>
    public float jobBoostBuf = 1f;

    public float maxBoost = 9f;
    public float minBoost = 1f;
    public float maxBoostBuffor = DesktopBoostBuffor;
    public int jobTokens;
    public IdleFloat nextLevelPrestige;

    /// <summary>The revenue factor the hero's speed currently applies to every business.</summary>
    public float lastBusBonus = 1f;

    /// <summary>Taps counted; a special tap counts four.</summary>
    public int clicks;

    public HeroAnimation? anim;
    public Image? portrait;
    public Text? curJobName;
    public Text? salary;

    /// <summary>The token pay; its parent is shown only for jobs that pay tokens.</summary>
    public Text? tokenSalary;

    public Button? jobButton;
    public Text? jobButText;
    public Color activeColor = Color.White;
    public Color disableColor = new(1f, 1f, 1f, 0.5f);
    public Text? jobButPrice;

    /// <summary>Shown while a promotion is affordable.</summary>
    public GameObject? advanceSignal;

    public JobBar? jobBar;

    /// <summary>The object carrying the ladder's jobs, in their order.</summary>
    public GameObject? jobComponents;

    /// <summary>The current job's bonuses in the hero panel.</summary>
    public Image[] bonuses = [];

    /// <summary>The genetic improvements' hero branch; none counts as level 0.</summary>
    public IHeroBranch? heroBranch { get; set; }

    public IDiamondBurst? diamondIndicator { get; set; }

    public ICareerSounds? sounds { get; set; }

    /// <summary>Raised after each promotion with the new level.</summary>
    public event Action<int>? OnLevelUp;

    /// <summary>Raised on every tap on the hero, a special one included.</summary>
    public event Action? OnTap;

    private int heroBranchLevel => heroBranch?.heroBranchLevel ?? 0;

    /// <summary>The salary of one job cycle.</summary>
    public IdleFloat getActualIncome()
    {
        var income = new IdleFloat(jobs[level].revenue);
        var branch = heroBranchLevel;
        if (branch < 2)
        {
            return income;
        }
        var sum = default(IdleFloat);
        var manager = ScrollObjectsManager.Instance;
        if (manager is not null)
        {
            var lists = manager.incomeObjects;
            for (var t = 0; t < lists.Count && t < (int)BussinesType.PRESTIGE; t++)
            {
                var rows = lists[t];
                for (var i = 0; i < rows.Count; i++)
                {
                    sum += rows[i].getCPS();
                }
            }
        }
        return income + sum * (branch >= 4 ? 0.2f : 0.1f);
    }

    /// <summary>Income per second at the current speed.</summary>
    public IdleFloat getCPS() => getActualIncome() / new IdleFloat(jobTime) * jobBoost;

    /// <summary>The salary earned in <paramref name="t"/> seconds at speed 1, whole cycles only.</summary>
    public IdleFloat jobRoute(float t) => getActualIncome() * (int)(t / jobTime);

    /// <summary>The tokens earned in <paramref name="t"/> seconds at speed 1.</summary>
    public long getTokens(float t) => (long)(t / jobTime * jobTokens);

    /// <summary>The cycle's salary as text, with decimals once the hero branch adds business income to it.</summary>
    public string getIncomeText() => heroBranchLevel >= 2 ? getActualIncome().ToString() : getActualIncome().ToString("F0");

    /// <summary>The work animation's speed, 1 at rest to 2 at full speed.</summary>
    public float getAnimSpeed() => maxBoost == 1f ? 1f : 1f + GameMath.Clamp01((jobBoost - 1f) / (maxBoost - 1f));

    /// <summary>Job <paramref name="i"/> of the ladder, or none past the last.</summary>
    public JobComponent? getJob(int i) => i >= 0 && i <= MAX_LVL && i < jobs.Length ? jobs[i] : null;

    /// <summary>One tap on the hero.</summary>
    public void speedUp()
    {
        jobBoostBuf = Clamp(jobBoostBuf + TapBoost, minBoost, maxBoost + maxBoostBuffor);
        clicks += 1;
        sounds?.playTap();
        OnTap?.Invoke();
    }

    /// <summary>A tap worth four.</summary>
    public void specialSpeedUp()
    {
        jobBoostBuf = Clamp(jobBoostBuf + SpecialTapBoost, minBoost, maxBoost + maxBoostBuffor);
        clicks += SpecialTapClicks;
        sounds?.playTap();
        OnTap?.Invoke();
    }

    /// <summary>The promotion button's action: pays the next job's price and takes the job.</summary>
    public void onAwans()
    {
        // The button is the only caller and guards both; a stray call must not spend prestige that is not there.
        if (level >= MAX_LVL || Wallet.tp < nextLevelPrestige)
        {
            return;
        }
        Wallet.totalPrestige = Wallet.tp - nextLevelPrestige;
        level += 1;
        setLevel();
        anim?.changeAnim(level);
        addBonus(jobs[level]);
        sounds?.playPromotion();
        TriggerOnLevelUp(level);
        if (SaveBroker.GetInt(peakKey, 0) < level)
        {
            NewCareerPopup.Instance?.show(jobs[level - 1], jobs[level]);
        }
    }

    public void changeMinBoost(float m) => minBoost *= m;

    /// <summary>Drops the speed to the minimum.</summary>
    public void resetBoost()
    {
        jobBoostBuf = minBoost;
        jobBoost = minBoost;
        boostRoute(0.1f);
        applyBoost();
    }

    /// <summary>Pays the diamonds of the career levels above the stored peak: the reward for the level, less what the peak already paid.</summary>
    public void jobRecompensation()
    {
        // A negative peak would be paid for levels below the first job.
        var peak = SaveBroker.GetInt(peakKey, 0, 0, int.MaxValue);
        if (peak >= level)
        {
            return;
        }
        var reward = PeakWorth(level) - (peak > 0 ? PeakWorth(peak) : 0);
        Wallet.totalDiamonds = Wallet.td + reward;
        diamondIndicator?.setExplosion((int)(reward * 0.2f), reward);
        saveCareerPeak();
    }

    public void saveCareerPeak() => SaveBroker.SetInt(peakKey, level);

    /// <summary>Multiplies every business's revenue by <paramref name="m"/>.</summary>
    public void setBonusMulti(float m) => ShopManager.applyBuffs(1f, m);

    public void TriggerOnLevelUp(int lvl) => OnLevelUp?.Invoke(lvl);

    public void save()
    {
        SaveBroker.SetInt(key, level);
        SaveBroker.SetIntG(clickKey, clicks);
        SaveBroker.SetFloat(bonusKey, lastBusBonus);
    }

    public void claim()
    {
        SaveBroker.DeleteKey(key);
        SaveBroker.DeleteKey(bonusKey);
    }

    /// <summary>Shows whether the next promotion is affordable.</summary>
    public void checks()
    {
        var affordable = Wallet.tp >= nextLevelPrestige;
        if (jobButton is not null)
        {
            jobButton.Interactable = affordable;
        }
        if (advanceSignal is not null && advanceSignal.ActiveSelf != affordable && level < MAX_LVL)
        {
            advanceSignal.SetActive(affordable);
        }
        if (jobButText is not null)
        {
            jobButText.Color = affordable ? activeColor : disableColor;
        }
    }

    protected override void Awake()
    {
        Instance = this;
        if (Host.Platform.Identity is "android" or "ios")
        {
            _drain = MobileDrain;
            maxBoostBuffor = MobileBoostBuffor;
        }
        jobs = CollectJobs();
        // A save from a longer ladder must not point past the jobs there are.
        level = SaveBroker.GetInt(key, 0, 0, Math.Max(0, Math.Min(MAX_LVL, jobs.Length - 1)));
        clicks = SaveBroker.GetIntG(clickKey, 0, 0, int.MaxValue);
    }

    protected override void Start()
    {
        setLevel();
        var manager = GameManager.Instance;
        if (manager is not null)
        {
            manager.OnSave += save;
            manager.OnClaim += claim;
        }
        if (Wallet.Instance is not null)
        {
            Wallet.Instance.OnPrestigeChange += checks;
        }
        anim?.setAnim(level);
        // The businesses saved their revenue with the speed factor of that moment in it: take it out again.
        ShopManager.applyBuffs(1f, 1f / StoredBusinessBonus());
        StartRoutine(BoostLoop());
    }

    protected override void Update()
    {
        var t = Time.DeltaTime;
        jobBuf += t * jobBoost;
        if (jobBuf >= jobTime)
        {
            jobBuf = 0f;
            jobBar?.animate();
            Wallet.totalGold = Wallet.tg + getActualIncome();
            Wallet.totalTokens = Wallet.tt + jobTokens;
        }
        jobBar?.setBar(jobBuf / jobTime);
        boostRoute(t);
    }

    protected override void OnDestroy()
    {
        if (Wallet.Instance is not null)
        {
            Wallet.Instance.OnPrestigeChange -= checks;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void boostRoute(float t)
    {
        jobBoostBuf -= jobBoost * _drain * t;
        jobBoost = Clamp(jobBoostBuf, minBoost, maxBoost);
        jobBar?.setBuffor((jobBoostBuf - maxBoost) / maxBoostBuffor);
        var speed = getAnimSpeed();
        anim?.setSpeed(speed, level);
        jobBar?.setBoost(jobBoost, speed);
    }

    private void applyBoost()
    {
        var f = minBoost == maxBoost ? 1f : 1f + GameMath.Clamp01((jobBoost - minBoost) / (maxBoost - minBoost));
        if (f != lastBusBonus)
        {
            ShopManager.applyBuffs(1f, f / lastBusBonus);
            lastBusBonus = f;
        }
    }

    private IEnumerator<object?> BoostLoop()
    {
        while (true)
        {
            yield return _boostWait;
            applyBoost();
        }
    }

    private void setLevel()
    {
        var job = jobs[level];
        if (portrait is not null)
        {
            portrait.Sprite = job.portrait;
        }
        if (curJobName is not null)
        {
            curJobName.Value = job.jobName;
        }
        jobTokens = job.tokenRevenue * (heroBranchLevel >= 5 ? 2 : 1);
        if (salary is not null)
        {
            salary.Value = SalaryText(job.revenue);
        }
        if (tokenSalary is not null)
        {
            tokenSalary.GameObject.Parent?.SetActive(job.tokenRevenue > 0);
            tokenSalary.Value = job.tokenRevenue.ToString(CultureInfo.CurrentCulture);
        }
        jobBuf = 0f;
        jobBar?.resetBar(getActualIncome(), jobTokens);
        setBuyButton(level);
        JobInfo.Instance?.setBonuses(job, bonuses);
        checks();
    }

    private void setBuyButton(int lvl)
    {
        if (lvl < MAX_LVL)
        {
            nextLevelPrestige = new IdleFloat(jobs[lvl + 1].prestigePrice);
            if (jobButPrice is not null)
            {
                jobButPrice.Value = nextLevelPrestige.ToString3();
            }
            return;
        }
        jobButton?.GameObject.SetActive(false);
        advanceSignal?.SetActive(false);
    }

    private void addBonus(JobComponent job)
    {
        var manager = ScrollObjectsManager.Instance;
        if (manager is null)
        {
            return;
        }
        for (var i = 0; i < job.bonus.Length; i++)
        {
            var rows = manager.objects[(int)job.type[i]];
            var factor = job.factor[i];
            switch (job.bonus[i])
            {
                case JobBonusType.REVENUE:
                    rows[job.bussinesNumber[i]].setMultis(1f, new IdleFloat(factor), false);
                    break;
                case JobBonusType.ALLREVENUE:
                    for (var n = 0; n < rows.Count; n++)
                    {
                        rows[n].setMultis(1f, new IdleFloat(factor), false);
                    }
                    break;
                case JobBonusType.REDUCE:
                    rows[job.bussinesNumber[i]].reduce(factor);
                    break;
                case JobBonusType.ALLREDUCE:
                    for (var n = 0; n < rows.Count; n++)
                    {
                        rows[n].reduce(factor);
                    }
                    break;
            }
        }
    }

    private JobComponent[] CollectJobs()
    {
        if (jobComponents is null)
        {
            return jobs;
        }
        var found = new List<JobComponent>();
        var components = jobComponents.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is JobComponent job)
            {
                found.Add(job);
            }
        }
        return found.ToArray();
    }

    /// <summary>All the diamonds a career peak at <paramref name="lvl"/> is worth, counted from no peak.</summary>
    private static int PeakWorth(int lvl)
    {
        var m = Shares.memberLvl;
        return lvl < m ? PeakReward * lvl : MemberPeakReward * (lvl - m) + PeakReward * m + MemberPeakReward;
    }

    // A damaged entry would multiply every business by infinity or flip its sign; such a factor was never applied.
    private static float StoredBusinessBonus() => SaveBroker.GetFloat(bonusKey, 1f, NumberRule.Positive);

    /// <summary>A job's salary as plain decimal text, or in the short big-number form once it would not fit a label.</summary>
    public static string SalaryText(float revenue) =>
        revenue < PlainSalaryLimit ? revenue.ToString("0.##", CultureInfo.CurrentCulture) : new IdleFloat(revenue).ToString(0);

    /// <summary>A clamp that never throws, for bounds that a scene's settings might cross.</summary>
    private static float Clamp(float value, float min, float max) => MathF.Min(MathF.Max(value, min), max);

}

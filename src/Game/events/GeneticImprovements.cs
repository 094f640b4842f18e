using System.Globalization;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Career;
using Game.Core;

namespace Game.Events;

/// <summary>
/// The genetic improvements bought with tokens: three branches of six skills (birds, businesses, the hero), each
/// bought in order at a price set by the number of skills bought before, whatever the branch. A bought skill is
/// pending until the next reincarnation, then applied; both countries share the skills.
/// </summary>
public sealed partial class GeneticImprovements : Component, IHeroBranch
{
    public const int branches = 3;
    public const int skillInBranch = 6;

    public const string appliedKey = "applied_skills";
    public const string pendingKey = "pending_skills";
    public const string unlockedKey = "improvements_unlocked";

    public static GeneticImprovements? Instance;

    /// <summary>The next purchase is affordable.</summary>
    public static bool lighted;

    /// <summary>Per branch, how many of its skills are in force.</summary>
    public readonly List<int> applied = [0, 0, 0];

    /// <summary>Per branch, how many skills are bought, counting the applied ones; 0 when nothing is pending.</summary>
    public readonly List<int> pending = [0, 0, 0];

    /// <summary>Skills bought in all; the index into <see cref="tokenReq"/>.</summary>
    public int level;

    /// <summary>Token price of a purchase, by the number of purchases before it.</summary>
    public int[] tokenReq = [];

    public int resetPrice = 100;

    /// <summary>Height of the scrolling content before and after the tree is unlocked.</summary>
    public float giOff = 850f;
    public float giOn = 2450f;

    /// <summary>The content shown before the player ever had tokens, and the tree shown after.</summary>
    public GameObject? beforeTokens;
    public GameObject? improvements;

    /// <summary>Shown while a purchase is affordable.</summary>
    public GameObject? improveSignal;

    public RectTransform? content;
    public VisualGeneticTube? tube;

    /// <summary>Tokens owned; its parent is shown once tokens are above 0.</summary>
    public Text? totalTokens;

    public Image? progressFill;
    public Text? progressText;
    public GameObject? requestResetPanel;
    public GameObject? infoResetPanel;

    /// <summary>The tokens a reset gave back.</summary>
    public Text? resepossessText;

    private GameManager? _events;
    private Wallet? _wallet;

    /// <summary>The hero branch's skills in force, as the hero reads them.</summary>
    public int heroBranchLevel => applied[2];

    public static int getBranch(int s) => s / 10;

    public static int getSkill(int s) => s % 10;

    public int getLevel() => level;

    /// <summary>Buys the next skill of branch <paramref name="b"/>: pending until the next reincarnation.</summary>
    public void onSkillUP(int b)
    {
        var price = getActualPrice();
        // The buy button is only offered when affordable; a stray call must not overdraw or overfill a branch.
        if (b < 0 || b >= branches || Math.Max(applied[b], pending[b]) >= skillInBranch || price <= 0 || Wallet.tt < price)
        {
            return;
        }
        pending[b] = Math.Max(applied[b] + 1, pending[b] + 1);
        Wallet.totalTokens = Wallet.tt - price;
        level = countLevel();
        tube?.setFluid(applied, pending);
        tokensChange();
    }

    /// <summary>1 applied, 2 pending, 3 locked, 0 available (the next skill of its branch), for skill code <paramref name="s"/>.</summary>
    public int getStatus(int s)
    {
        var b = getBranch(s);
        var k = getSkill(s);
        if (applied[b] >= k)
        {
            return 1;
        }
        if (pending[b] >= k)
        {
            return 2;
        }
        return Math.Max(applied[b], pending[b]) + 1 < k ? 3 : 0;
    }

    public int getActualPrice() => level < tokenReq.Length ? tokenReq[level] : 0;

    public VectorSprite? getIcon(int b, int s) => tube?.getIcon(b, s);

    /// <summary>Shows the tokens, the progress toward the next purchase, and the tree once tokens were ever owned.</summary>
    public void tokensChange()
    {
        var tokens = Wallet.tt;
        if (totalTokens is not null)
        {
            totalTokens.Value = tokens.ToString(CultureInfo.CurrentCulture);
        }
        if (tokens > 0)
        {
            totalTokens?.GameObject.Parent?.SetActive(true);
            if (SaveBroker.GetIntG(unlockedKey, 0) == 0)
            {
                SaveBroker.SetIntG(unlockedKey, 1);
                showTree(true);
            }
        }
        if (level >= tokenReq.Length)
        {
            setFill(1f);
            setProgress("MAX");
            improveSignal?.SetActive(false);
            return;
        }
        var price = tokenReq[level];
        var x = (float)tokens / price;
        setFill(x);
        var priceText = price.ToString(CultureInfo.CurrentCulture);
        if (x >= 1f)
        {
            improveSignal?.SetActive(true);
            setProgress(priceText + " / " + priceText);
            lighted = true;
        }
        else
        {
            improveSignal?.SetActive(false);
            setProgress(tokens.ToString(CultureInfo.CurrentCulture) + " / " + priceText);
            lighted = false;
        }
    }

    /// <summary>The reset button: asks for confirmation when something was bought.</summary>
    public void requestReset()
    {
        if (level > 0)
        {
            requestResetPanel?.SetActive(true);
        }
    }

    public void closeResetRequest() => requestResetPanel?.SetActive(false);

    public void closeResetInfo() => infoResetPanel?.SetActive(false);

    /// <summary>The confirmation: for <see cref="resetPrice"/> diamonds every skill goes and every spent token comes back.</summary>
    public void onResetImprovements()
    {
        if (Wallet.td < resetPrice)
        {
            closeResetRequest();
            return;
        }
        Wallet.totalDiamonds = Wallet.td - resetPrice;
        var refund = 0L;
        for (var i = 0; i < level && i < tokenReq.Length; i++)
        {
            refund += tokenReq[i];
        }
        Wallet.totalTokens = Wallet.tt + refund;
        for (var b = 0; b < branches; b++)
        {
            applied[b] = 0;
            pending[b] = 0;
        }
        save();
        level = 0;
        tube?.reset();
        tube?.setFluid(applied, pending);
        tokensChange();
        closeResetRequest();
        infoResetPanel?.SetActive(true);
        if (resepossessText is not null)
        {
            resepossessText.Value = refund.ToString(CultureInfo.CurrentCulture);
        }
    }

    public void save()
    {
        for (var b = 0; b < branches; b++)
        {
            SaveBroker.SetIntG(appliedKey + b.ToString(CultureInfo.InvariantCulture), applied[b]);
            SaveBroker.SetIntG(pendingKey + b.ToString(CultureInfo.InvariantCulture), pending[b]);
        }
    }

    public void load()
    {
        for (var b = 0; b < branches; b++)
        {
            applied[b] = readLevel(appliedKey, b);
            pending[b] = readLevel(pendingKey, b);
            if (pending[b] > 0 && pending[b] < applied[b])
            {
                // Bought counts the applied skills: fewer means nothing is pending, the state it stands for.
                Log.Warn($"Stored pending skills {pending[b]} under \"{pendingKey}{b}\" are below the {applied[b]} applied; counting none pending.");
                pending[b] = 0;
            }
        }
        level = countLevel();
    }

    protected override void Awake()
    {
        Instance = this;
        load();
    }

    protected override void Start()
    {
        if (GameManager.isAfterClaim)
        {
            applyPending();
        }
        everyStartBonuses();
        tube?.Init();
        tube?.setFluid(applied, pending);
        _wallet = Wallet.Instance;
        if (_wallet is not null)
        {
            _wallet.OnTokensChange += tokensChange;
        }
        _events = GameManager.Instance;
        if (_events is not null)
        {
            _events.OnSave += save;
        }
        tokensChange();
        showTree(SaveBroker.GetIntG(unlockedKey, 0) == 1);
    }

    protected override void OnDestroy()
    {
        if (_wallet is not null)
        {
            _wallet.OnTokensChange -= tokensChange;
        }
        if (_events is not null)
        {
            _events.OnSave -= save;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private int countLevel()
    {
        var sum = 0;
        for (var b = 0; b < branches; b++)
        {
            sum += Math.Max(applied[b], pending[b]);
        }
        return sum;
    }

    private void showTree(bool unlocked)
    {
        beforeTokens?.SetActive(!unlocked);
        improvements?.SetActive(unlocked);
        if (content is not null)
        {
            content.SizeDelta = content.SizeDelta with { Y = unlocked ? giOn : giOff };
        }
    }

    private void setFill(float x)
    {
        if (progressFill is not null)
        {
            progressFill.FillAmount = x;
        }
    }

    private void setProgress(string text)
    {
        if (progressText is not null)
        {
            progressText.Value = text;
        }
    }

    private static int readLevel(string stem, int b)
    {
        var key = stem + b.ToString(CultureInfo.InvariantCulture);
        var stored = SaveBroker.GetIntG(key, 0);
        var valid = Math.Clamp(stored, 0, skillInBranch);
        if (valid != stored)
        {
            Log.Warn($"Stored skill level {stored} under \"{key}\" is outside 0..{skillInBranch}; reading {valid}.");
        }
        return valid;
    }
}

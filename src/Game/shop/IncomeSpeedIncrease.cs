using System.Globalization;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Shop;

/// <summary>
/// The panel that celebrates a shop boost: it counts the boost's total up from the old value to the new one, one
/// step at a time, quick at first and slower toward the end, with the percentage gained.
/// </summary>
public sealed class IncomeSpeedIncrease : Component, IBackLayer
{
    /// <summary>The trigger of the values' pop.</summary>
    public const string pHash = "pop";

    public static IncomeSpeedIncrease? Instance;

    public GameObject? panel;
    public GameObject? incomePart;
    public GameObject? speedPart;

    /// <summary>Closes the panel; shown once the count has ended.</summary>
    public GameObject? button;

    public Image? icon;
    public Text? sIncText;
    public Text? sSpdText;
    public Text? incText;
    public Text? spdText;
    public Text? bonusText;
    public Animator? iAnim;
    public Animator? sAnim;
    public Animator? bAnim;

    /// <summary>Plays the panel's entrance each time it opens.</summary>
    public Animator? panelAnim;

    /// <summary>Longest and shortest time between two steps of the count.</summary>
    public float maxD = 0.55f;

    public float minD = 0.15f;

    public bool isSpd;

    /// <summary>The start value, the amount added and the running value.</summary>
    public float s;

    public float d;
    public float c;

    /// <summary>Seconds to the next step.</summary>
    public float buf;

    /// <summary>Counting.</summary>
    public bool poping;

    /// <param name="isSpeed">A speed boost; otherwise an income boost.</param>
    /// <param name="start">The total before the purchase.</param>
    /// <param name="delta">What the purchase adds.</param>
    /// <param name="shopIcon">The bought item's picture.</param>
    public void openPanel(bool isSpeed, float start, float delta, VectorSprite shopIcon)
    {
        if (panel is { ActiveSelf: false })
        {
            panel.SetActive(true);
            panelAnim?.Play(ShopPopup.ShowState);
        }
        isSpd = isSpeed;
        incomePart?.SetActive(!isSpeed);
        speedPart?.SetActive(isSpeed);
        button?.SetActive(false);
        s = c = start;
        d = delta;
        buf = 1f;
        poping = true;
        set(bonusText, "+ 0%");
        var startText = number(s);
        set(sIncText, startText);
        set(sSpdText, startText);
        set(incText, startText);
        set(spdText, startText);
        if (icon is not null)
        {
            icon.Sprite = shopIcon;
        }
    }

    /// <summary>The count's step, every frame while counting.</summary>
    public void route()
    {
        buf -= Time.DeltaTime;
        if (buf >= 0f)
        {
            return;
        }
        c += 1f;
        float g;
        if (c < s + d)
        {
            buf = Math.Clamp(MathF.Pow(0.9f, s + d - c) * maxD, minD, maxD);
            g = Math.Clamp(maxD / buf, 1f, 3f);
        }
        else
        {
            poping = false;
            button?.SetActive(true);
            g = 1f;
        }
        set(bonusText, "+ " + MathF.Round((c / s - 1f) * 100f, MidpointRounding.ToEven).ToString(CultureInfo.CurrentCulture) + "%");
        pop(bAnim, g);
        set(isSpd ? spdText : incText, number(c));
        pop(isSpd ? sAnim : iAnim, g);
    }

    /// <summary>The close button and the backdrop: the first press during the count jumps to its end, a press after it hides the panel.</summary>
    bool IBackLayer.IsOpen => panel is { ActiveSelf: true };

    void IBackLayer.Close() => closePanel();

    public void closePanel()
    {
        if (poping)
        {
            button?.SetActive(true);
            buf = -1f;
            c = s + d - 1f;
            route();
            return;
        }
        panel?.SetActive(false);
        button?.SetActive(false);
    }

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (poping)
        {
            route();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static string number(float value) => value.ToString(CultureInfo.CurrentCulture);

    private static void set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private static void pop(Animator? animator, float speed)
    {
        if (animator is null)
        {
            return;
        }
        animator.Speed = speed;
        animator.SetTrigger(pHash);
    }
}

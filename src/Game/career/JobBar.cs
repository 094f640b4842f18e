using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Career;

/// <summary>
/// The bar under the hero: fills during each job cycle and pulses when the salary is paid, shows the speed
/// multiplier and the revenue factor it gives, and the overfill gauge of the speed reserve. Texts are rebuilt
/// only when the shown value changes.
/// </summary>
public sealed class JobBar : Component
{
    /// <summary>The pay pulse trigger of the salary and token labels.</summary>
    public const string jobHash = "JobEarn";

    // "x0" to "x20": every speed label the ladder can show, made once.
    private static readonly string[] s_speedTexts = MakeSpeedTexts(20);

    private readonly string?[] _factorTexts = new string?[201];
    private int _shownSpeed = -1;
    private int _shownFactor = -1;
    private float _shownScale = -1f;
    private IdleFloat _shownIncome;
    private NumberNotation _shownNotation;
    private float? _restX;

    // Whether the salary label shows the cycle's own text; the level refresh shows another form of it.
    private bool _cycleIncomeShown;

    public Image? fill;

    /// <summary>The unfilled rest of the bar, to the right of the fill.</summary>
    public Image? background;

    /// <summary>The speed multiplier, "x1" to "x9".</summary>
    public Text? text;

    public Text? incomeText;
    public Text? tokenText;

    /// <summary>The revenue factor the speed gives, shown inside <see cref="bonus"/> while above 1.</summary>
    public Text? multi;

    public GameObject? bonus;
    public Animator? anim;
    public Animator? tokenAnim;
    public GameObject? bufforObject;

    /// <summary>The overfill gauge's bar, scaled horizontally from its left edge.</summary>
    public RectTransform? buffor;

    public void resetBar(IdleFloat income, int token)
    {
        setBar(0f);
        ShowIncome(income, income.ToString("F0"), fromCycle: false);
        if (tokenText is not null)
        {
            tokenText.Value = token.ToString(CultureInfo.CurrentCulture);
            // A job without token pay shows no token count at all.
            tokenText.GameObject.Parent?.SetActive(token > 0);
        }
    }

    public void setBar(float f)
    {
        if (fill is not null)
        {
            fill.FillAmount = f;
        }
        if (background?.RectTransform is { } rest)
        {
            background.FillAmount = 1f - f;
            // The rest starts where the fill ends, so the two parts always make up the whole bar.
            _restX ??= rest.AnchoredPosition.X;
            rest.AnchoredPosition = new Vector2(_restX.Value + rest.SizeDelta.X * f, rest.AnchoredPosition.Y);
        }
    }

    /// <summary>A cycle was paid: the salary label catches up with the salary and both labels pulse.</summary>
    public void animate()
    {
        var hero = Character.Instance;
        if (hero is not null)
        {
            var income = hero.getActualIncome();
            if (!_cycleIncomeShown || income.d != _shownIncome.d || income.m != _shownIncome.m || _shownNotation != IdleFloat.notation)
            {
                ShowIncome(income, hero.getIncomeText(), fromCycle: true);
            }
        }
        anim?.SetTrigger(jobHash);
        if (tokenText is not null && tokenText.Value != "0")
        {
            tokenAnim?.SetTrigger(jobHash);
        }
    }

    /// <param name="b">The speed multiplier.</param>
    /// <param name="m">The speed factor, 1 to 2; the bar grows with it.</param>
    public void setBoost(float b, float m)
    {
        var speed = (int)MathF.Round(b, MidpointRounding.AwayFromZero);
        if (speed != _shownSpeed && text is not null)
        {
            _shownSpeed = speed;
            text.Value = (uint)speed < (uint)s_speedTexts.Length ? s_speedTexts[speed] : "x" + speed.ToString(CultureInfo.InvariantCulture);
        }
        if (m > 1f)
        {
            bonus?.SetActive(true);
            ShowFactor(m);
        }
        else
        {
            bonus?.SetActive(false);
        }
        if (m != _shownScale && RectTransform is not null)
        {
            _shownScale = m;
            RectTransform.Scale = new Vector2(m, m);
        }
    }

    /// <param name="f">The reserve's excess over the highest multiplier, as a share of its allowance.</param>
    public void setBuffor(float f)
    {
        if (bufforObject is null)
        {
            return;
        }
        if (f > 0f)
        {
            bufforObject.SetActive(true);
            if (buffor is not null)
            {
                buffor.Scale = new Vector2(f, 1f);
            }
        }
        else if (bufforObject.ActiveSelf)
        {
            bufforObject.SetActive(false);
        }
    }

    private void ShowIncome(IdleFloat income, string shown, bool fromCycle)
    {
        _shownIncome = income;
        _shownNotation = IdleFloat.notation;
        _cycleIncomeShown = fromCycle;
        if (incomeText is not null)
        {
            incomeText.Value = shown;
        }
    }

    private void ShowFactor(float m)
    {
        var hundredths = (int)MathF.Round(m * 100f, MidpointRounding.AwayFromZero);
        if (hundredths == _shownFactor || multi is null)
        {
            return;
        }
        _shownFactor = hundredths;
        if ((uint)hundredths >= (uint)_factorTexts.Length)
        {
            multi.Value = "x" + (hundredths / 100.0).ToString("F2", CultureInfo.CurrentCulture);
            return;
        }
        multi.Value = _factorTexts[hundredths] ??= "x" + (hundredths / 100.0).ToString("F2", CultureInfo.CurrentCulture);
    }

    private static string[] MakeSpeedTexts(int highest)
    {
        var texts = new string[highest + 1];
        for (var i = 0; i <= highest; i++)
        {
            texts[i] = "x" + i.ToString(CultureInfo.InvariantCulture);
        }
        return texts;
    }
}

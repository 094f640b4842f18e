using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Career;

/// <summary>Builds the job bar in the city: speed badge, cycle bar with the salary, token pay, factor pill and overfill gauge.</summary>
public static class JobBarView
{
    public const float Width = 218f;
    public const float Height = 40f;

    /// <summary>The bar grows with the hero's speed factor, up to twice its size.</summary>
    public const float MaxScale = 2f;

    /// <summary>The plate holds the speed badge and the cycle bar; the token pay hangs to its right, the factor to its left.</summary>
    private const float PlateWidth = 164f;

    private const float TrackX = 42f;
    private const float TrackWidth = 118f;

    private static readonly Color s_plate = Color.FromHex("#141833").WithAlpha(0.82f);
    private static readonly Color s_rest = Color.FromHex("#3A3F5C");
    private static readonly Color s_speed = Color.FromHex("#F08A3C");
    private static readonly Color s_overfill = Color.FromHex("#FF6A3C");
    private static readonly Color s_coinBack = Color.FromHex("#141833");

    /// <param name="parent">A full-canvas object drawn under the panels.</param>
    /// <param name="top">The canvas point where the middle of the bar's top edge sits; the bar grows from there.</param>
    public static JobBar Build(GameObject parent, Vector2 top)
    {
        var root = parent.CreateChild("JobBar");
        var rect = root.RectTransform!;
        rect.Pivot = new Vector2(PlateWidth / 2f / Width, 0f);
        rect.AnchoredPosition = top;
        rect.SizeDelta = new Vector2(Width, Height);
        var bar = root.AddComponent<JobBar>();

        Quiet(UiFactory.Panel(root, "Plate", new Rect(0, 0, PlateWidth, Height), s_plate, Height / 2f));
        var badge = Quiet(UiFactory.Panel(root, "Speed", new Rect(2, 2, 36, 36), s_speed));
        badge.Shape = ImageShape.Circle;
        bar.text = UiFactory.Label(badge.GameObject, "Value", new Rect(0, 0, 36, 36), "x1", 17, FontWeight.Bold);

        Quiet(UiFactory.Panel(root, "Track", new Rect(TrackX - 2, 6, TrackWidth + 4, 28), Color.FromHex("#0B0E22"), 6));
        bar.background = Quiet(UiFactory.Panel(root, "Rest", new Rect(TrackX, 8, TrackWidth, 24), s_rest));
        bar.fill = Quiet(UiFactory.Panel(root, "Fill", new Rect(TrackX, 8, TrackWidth, 24), Palette.Gold));

        var salary = root.CreateChild("Salary");
        salary.RectTransform!.SetRect(TrackX, 8, TrackWidth, 24);
        Centre(salary.RectTransform);
        // A dark disc keeps the gold coin apart from the gold fill behind it.
        Quiet(UiFactory.Panel(salary, "CoinBack", new Rect(4, 0, 24, 24), s_coinBack)).Shape = ImageShape.Circle;
        Icon(salary, "Coin", new Rect(6, 2, 20, 20), CurrencyIcons.Coin());
        bar.incomeText = Shadowed(UiFactory.Label(salary, "Value", new Rect(30, 0, TrackWidth - 34, 24), "0", 16, FontWeight.Bold, HorizontalAlign.Left));
        bar.anim = Pulse(salary);

        var tokens = Quiet(UiFactory.Panel(root, "Tokens", new Rect(PlateWidth + 4, 6, Width - PlateWidth - 4, 28), s_plate, 14)).GameObject;
        Centre(tokens.RectTransform!);
        Icon(tokens, "Chip", new Rect(5, 5, 18, 18), CurrencyIcons.Chip());
        bar.tokenText = UiFactory.Label(tokens, "Value", new Rect(25, 0, 24, 28), "0", 16, FontWeight.Bold, HorizontalAlign.Left);
        bar.tokenText.Color = Palette.Token;
        bar.tokenAnim = Pulse(tokens);

        var factor = Quiet(UiFactory.Panel(root, "Factor", new Rect(-54, 9, 50, 22), Palette.Good, 11));
        bar.multi = UiFactory.Label(factor.GameObject, "Value", new Rect(0, 0, 50, 22), "x1.00", 14, FontWeight.Bold);
        bar.bonus = factor.GameObject;
        bar.bonus.SetActive(false);

        var gauge = Quiet(UiFactory.Panel(root, "Overfill", new Rect(TrackX, 34, TrackWidth, 4), Color.FromHex("#0B0E22")));
        var level = Quiet(UiFactory.Panel(gauge.GameObject, "Level", new Rect(0, 0, TrackWidth, 4), s_overfill));
        bar.bufforObject = gauge.GameObject;
        bar.buffor = level.RectTransform;
        bar.bufforObject.SetActive(false);
        return bar;
    }

    /// <summary>The pay pulse: the group jumps up in size and settles back.</summary>
    private static Animator Pulse(GameObject group)
    {
        var animator = group.AddComponent<Animator>();
        animator.AddState(new AnimationClip("Idle", 0f));
        animator.AddState(new AnimationClip(JobBar.jobHash, 0.35f).Add(new ScaleTrack(1.35f, 1f) { Ease = Ease.EaseOut }));
        animator.AddTrigger(JobBar.jobHash, JobBar.jobHash);
        return animator;
    }

    private static void Centre(RectTransform rect)
    {
        // Scaled about its middle, so the pulse grows in place.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition += rect.SizeDelta / 2f;
    }

    private static void Icon(GameObject parent, string name, Rect rect, VectorSprite sprite)
    {
        var icon = parent.CreateChild(name);
        icon.RectTransform!.SetRect(rect.X, rect.Y, rect.Width, rect.Height);
        Quiet(icon.AddComponent<Image>()).Sprite = sprite;
    }

    private static Text Shadowed(Text text)
    {
        text.Shadow = true;
        return text;
    }

    /// <summary>The bar sits under the hero: it must not take the taps meant for him.</summary>
    private static Image Quiet(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}

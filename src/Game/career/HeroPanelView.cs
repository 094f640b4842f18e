using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Career;

/// <summary>
/// Builds the hero tab's content under its header: the portrait, the job title, the pay of one job cycle, the
/// job's bonuses, the promotion button with its prestige price, and the job information button.
/// </summary>
public static class HeroPanelView
{
    public const string PromoteText = "PROMOTE";
    public const string InfoText = "JOB INFO";
    public const string PayCaption = "pay per job cycle";

    /// <summary>Heads every list of a job's bonuses, so that a lone "none" reads as no bonus.</summary>
    public const string BonusesCaption = "JOB BONUSES";

    /// <summary>Bonus images the panel shows; no job carries more.</summary>
    public const int BonusSlots = CareerContentLoader.MaxBonuses;

    /// <summary>Height of a bonus column: its caption and one line per slot.</summary>
    public const float BonusColumnHeight = CaptionHeight + BonusSlots * BonusLine;

    private const float CaptionHeight = 22f;
    private const float BonusLine = 34f;
    private const float BonusIcon = 30f;

    public static readonly Color UnaffordableText = new(0.35f, 0f, 0f);
    public static readonly Color LightFace = Color.FromHex("#D9DCE6");

    private const float Top = 54f;
    private const string PulseState = "pulse";

    /// <summary>Fills <paramref name="panel"/> and wires its widgets into <paramref name="hero"/>.</summary>
    /// <param name="signalParent">Where the "promotion affordable" badge goes (the hero tab); the promote button when none.</param>
    public static void Build(GameObject panel, Character hero, JobInfo info, GameObject? signalParent)
    {
        var frame = UiFactory.Panel(panel, "PortraitFrame", new Rect(16, Top + 10, 112, 112), Palette.PanelLight, 18);
        frame.OutlineColor = Palette.Gold.WithAlpha(0.6f);
        frame.OutlineThickness = 2f;
        hero.portrait = Picture(frame.GameObject, "Portrait", new Rect(6, 6, 100, 100));

        hero.curJobName = UiFactory.Label(panel, "JobName", new Rect(144, Top + 8, 350, 38), "", 28, FontWeight.Bold, HorizontalAlign.Left);
        hero.curJobName.Shadow = true;

        Picture(panel, "Coin", new Rect(144, Top + 54, 28, 28)).Sprite = CurrencyIcons.Coin();
        hero.salary = UiFactory.Label(panel, "Salary", new Rect(178, Top + 52, 150, 32), "", 24, FontWeight.Bold, HorizontalAlign.Left);
        hero.salary.Color = Palette.Gold;

        var tokens = panel.CreateChild("Tokens");
        tokens.RectTransform!.SetRect(340, Top + 52, 160, 32);
        Picture(tokens, "Chip", new Rect(0, 2, 28, 28)).Sprite = CurrencyIcons.Chip();
        hero.tokenSalary = UiFactory.Label(tokens, "Value", new Rect(34, 0, 120, 32), "", 24, FontWeight.Bold, HorizontalAlign.Left);
        hero.tokenSalary.Color = Palette.Token;

        UiFactory.Label(panel, "PayCaption", new Rect(144, Top + 88, 350, 22), PayCaption, 15, FontWeight.Regular, HorizontalAlign.Left)
            .Color = Palette.TextDim;

        hero.bonuses = BonusColumn(panel, new Vector2(16, Top + 134), 360f);

        var buttonsTop = Top + 134 + BonusColumnHeight + 10;
        var promote = PromoteButton(panel, hero, new Rect(16, buttonsTop, 360, 76));
        promote.Clicked += hero.onAwans;

        var more = UiFactory.Panel(panel, "JobInfoButton", new Rect(392, buttonsTop, 168, 76), Palette.PanelLight, 18);
        more.OutlineColor = Palette.TextDim.WithAlpha(0.6f);
        more.OutlineThickness = 2f;
        var infoIcon = UiFactory.Panel(more.GameObject, "Icon", new Rect(14, 20, 36, 36), Palette.Diamond);
        infoIcon.Shape = ImageShape.Circle;
        UiFactory.Label(infoIcon.GameObject, "Glyph", new Rect(0, 0, 36, 36), "i", 24, FontWeight.Bold);
        UiFactory.Label(more.GameObject, "Label", new Rect(54, 0, 108, 76), InfoText, 19, FontWeight.Bold);
        more.GameObject.AddComponent<Button>().Clicked += info.show;

        hero.advanceSignal = Signal(signalParent ?? promote.GameObject, signalParent is null);
    }

    /// <summary>
    /// A job's bonuses one under the other below a caption, each image with its text as the first child. Each line
    /// has the whole width, so every text keeps its size and none runs into the next bonus.
    /// </summary>
    public static Image[] BonusColumn(GameObject parent, Vector2 at, float width)
    {
        var caption = UiFactory.Label(parent, "BonusCaption", new Rect(at.X, at.Y, width, CaptionHeight - 4f), BonusesCaption, 14,
            FontWeight.Bold, HorizontalAlign.Left);
        caption.Color = Palette.TextDim;
        var images = new Image[BonusSlots];
        for (var i = 0; i < images.Length; i++)
        {
            images[i] = Picture(parent, "Bonus" + i, new Rect(at.X, at.Y + CaptionHeight + i * BonusLine, BonusIcon, BonusIcon));
            UiFactory.Label(images[i].GameObject, "Text", new Rect(BonusIcon + 8f, 0, width - BonusIcon - 8f, BonusIcon), "", 18,
                FontWeight.Bold, HorizontalAlign.Left);
        }
        return images;
    }

    public static Image Picture(GameObject parent, string name, Rect rect)
    {
        var go = parent.CreateChild(name);
        go.RectTransform!.SetRect(rect.X, rect.Y, rect.Width, rect.Height);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private static Button PromoteButton(GameObject panel, Character hero, Rect rect)
    {
        var face = UiFactory.Panel(panel, "PromoteButton", rect, Palette.Good, 18);
        var button = face.GameObject.AddComponent<Button>();
        button.DisabledTint = new Color(0.94f, 0.94f, 0.94f);
        hero.jobButton = button;
        hero.jobButText = UiFactory.Label(face.GameObject, "Label", new Rect(18, 0, 170, rect.Height), PromoteText, 26, FontWeight.Bold, HorizontalAlign.Left);
        hero.activeColor = Color.White;
        hero.disableColor = UnaffordableText;

        var price = face.GameObject.CreateChild("Price");
        price.RectTransform!.SetRect(190, 14, 160, 48);
        var plate = UiFactory.Panel(price, "Plate", new Rect(0, 0, 160, 48), Color.Black.WithAlpha(0.18f), 24);
        plate.RaycastTarget = false;
        Picture(price, "Crown", new Rect(10, 8, 32, 32)).Sprite = CurrencyIcons.Crown();
        hero.jobButPrice = UiFactory.Label(price, "Value", new Rect(46, 0, 108, 48), "", 24, FontWeight.Bold, HorizontalAlign.Left);

        var look = face.GameObject.AddComponent<AffordableLook>();
        look.button = button;
        look.face = face;
        look.activeFace = Palette.Good;
        look.disabledFace = LightFace;
        look.prices = [hero.jobButPrice];
        look.activeText = Color.White;
        look.disabledText = UnaffordableText;
        return button;
    }

    /// <summary>A green badge with an up arrow that pulses gently.</summary>
    private static GameObject Signal(GameObject parent, bool onButton)
    {
        var holder = parent.CreateChild("AdvanceSignal");
        var rect = holder.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var size = 26f;
        var x = onButton ? (parent.RectTransform?.SizeDelta.X ?? size) - 6f : (parent.RectTransform?.SizeDelta.X ?? size) - 18f;
        rect.AnchoredPosition = new Vector2(x, 14f);
        rect.SizeDelta = new Vector2(size, size);
        var pulse = holder.CreateChild("Pulse");
        pulse.RectTransform!.Stretch();
        var badge = UiFactory.Panel(pulse, "Badge", new Rect(0, 0, size, size), Palette.Good);
        badge.Shape = ImageShape.Circle;
        badge.RaycastTarget = false;
        badge.OutlineColor = Color.White;
        var arrow = UiFactory.Label(badge.GameObject, "Arrow", new Rect(0, 0, size, size), "↑", 20, FontWeight.Bold);
        arrow.Color = Color.White;

        // Holder grows in the first half, its child shrinks back in the second: one looping clip, no jump.
        var clip = new AnimationClip(PulseState, 1.2f, loop: true)
            .Add(new ScaleTrack(1f, 1.18f) { Duration = 0.6f, Ease = Ease.EaseInOut })
            .Add(new ScaleTrack(1f, 1f / 1.18f) { Path = "Pulse", StartTime = 0.6f, Duration = 0.6f, Ease = Ease.EaseInOut });
        holder.AddComponent<Animator>().AddState(clip);
        holder.SetActive(false);
        return holder;
    }
}

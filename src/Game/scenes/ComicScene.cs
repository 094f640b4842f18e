/*
 * Assembles a country's opening comic as one canvas, with two entry points that differ only in the
 * title and pages they hand to the shared builder. ComicsManager on the canvas holds the pages and
 * the tap prompt's animator, and its onTap receives the taps of a full-screen catcher. Creation
 * order matters, since later siblings are drawn over earlier ones: sky and title first, then the
 * pages, the prompt, the catcher and last the privacy notice.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Settings;
using Game.Story;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// The comic at the start of a country: its pages of frames, the tap prompt, a tap catcher over the whole screen
/// and, until it is accepted once, the privacy notice.
/// </summary>
public static class ComicScene
{
    public const string ContinueText = "Tap to continue";
    public const string PrivacyTitle = "Before we start";
    public const string PrivacyText = "Your progress stays on this device. Our privacy policy explains what the optional ads may collect.";
    public const string ReadMoreText = "Read more";
    public const string AcceptText = "Got it";

    /// <summary>
    /// These names serve both as clip names and as Next targets, so the two clips find each other
    /// only while the spellings agree.
    /// </summary>
    private const string PulseState = "pulse";
    private const string PulseBackState = "pulseBack";

    public static void BuildUsa(GameHost host) => Build(host, ComicBook.UsaTitle, ComicBook.Usa());

    public static void BuildRussia(GameHost host) => Build(host, ComicBook.RussiaTitle, ComicBook.Russia());

    private static void Build(GameHost host, string title, IReadOnlyList<ComicPage> pages)
    {
        var canvas = UiFactory.Canvas(host, "ComicCanvas");
        var sky = canvas.AddComponent<Image>();
        sky.Color = Palette.NightTop;
        sky.GradientBottom = Palette.NightBottom;
        var heading = UiFactory.Label(canvas, "Title", new Rect(24, 26, 528, 52), title, 30, FontWeight.Bold);
        heading.Color = Palette.Gold;
        heading.Shadow = true;

        var manager = canvas.AddComponent<ComicsManager>();
        // Slot i holds the page built from pages[i], so the list's order is kept; an empty list
        // gives an empty array.
        manager.screens = new ComicsScreen[pages.Count];
        for (var i = 0; i < pages.Count; i++)
        {
            manager.screens[i] = ComicView.BuildPage(canvas, "Page" + i, pages[i]);
        }
        manager.tap = TapPrompt(canvas);

        // Created after the pages so that it lies over them, and before the privacy notice so that
        // the notice's own blocker and buttons lie over it.
        var catcher = canvas.CreateChild("TapAnywhere");
        catcher.RectTransform!.Stretch();
        catcher.AddComponent<TouchBlocker>().Tapped += manager.onTap;
        BuildPrivacy(canvas);
        SceneAudio.BuildComic(host);
        SceneScreen.BuildComic(host, canvas);
    }

    /// <summary>
    /// Builds the prompt and returns its animator, which becomes the manager's tap. The prompt
    /// starts inactive, so it stays unseen until something activates it.
    /// </summary>
    private static Animator TapPrompt(GameObject canvas)
    {
        var prompt = canvas.CreateChild("TapPrompt");
        prompt.RectTransform!.SetCentred(new Vector2(288, 884), new Vector2(300, 56));
        var pill = prompt.AddComponent<Image>();
        pill.Shape = ImageShape.RoundedRect;
        pill.CornerRadius = 28f;
        pill.Color = Palette.Gold;
        var label = UiFactory.Label(prompt, "Label", new Rect(0, 0, 300, 56), ContinueText, 24, FontWeight.Bold);
        label.Color = Palette.NightTop;
        var animator = prompt.AddComponent<Animator>();
        // The first clip grows the prompt from nothing in 0.3 s, then hands over to two clips that
        // lead to each other: 1 to 1.06 and back, a loop of 1.2 s. Each clip starts at the scale
        // the previous one ended on, so there is no jump.
        animator
            .AddState(new AnimationClip(ComicsManager.hash, 0.3f) { Next = PulseState }.Add(new ScaleTrack(0f, 1f) { Ease = Ease.BackOut }))
            .AddState(new AnimationClip(PulseState, 0.6f) { Next = PulseBackState }.Add(new ScaleTrack(1f, 1.06f) { Ease = Ease.EaseInOut }))
            .AddState(new AnimationClip(PulseBackState, 0.6f) { Next = PulseState }.Add(new ScaleTrack(1.06f, 1f) { Ease = Ease.EaseInOut }));
        // The trigger and the first state share one name, so firing ComicsManager.hash starts the
        // entrance clip.
        animator.AddTrigger(ComicsManager.hash, ComicsManager.hash);
        prompt.SetActive(false);
        return animator;
    }

    private static void BuildPrivacy(GameObject canvas)
    {
        // The popup component sits on the holder and the visible part on a child panel, so hiding
        // the panel leaves the component's object active.
        var holder = canvas.CreateChild("PrivacyPolicy");
        holder.RectTransform!.Stretch();
        var popup = holder.AddComponent<PrivacyPolicyPopup>();
        // A missing policy link becomes an empty string, so the address set here is not null.
        popup.address = Links.ForGame().privacyPolicy ?? "";
        var panel = holder.CreateChild("Panel");
        panel.RectTransform!.Stretch();
        popup.panel = panel;
        panel.AddComponent<TouchBlocker>().Color = Color.Black.WithAlpha(0.6f);

        var card = UiFactory.Panel(panel, "Card", new Rect(48, 330, 480, 300), Palette.Panel, 22f);
        card.OutlineColor = Palette.Gold.WithAlpha(0.8f);
        card.OutlineThickness = 2f;
        UiFactory.Label(card.GameObject, "Title", new Rect(24, 22, 432, 40), PrivacyTitle, 28, FontWeight.Bold).Color = Palette.Gold;
        var text = UiFactory.Label(card.GameObject, "Text", new Rect(32, 76, 416, 110), PrivacyText, 20);
        text.Wrap = true;

        // Both buttons are 196 wide: 32 to 228 and 252 to 448, which leaves a gap of 24 and
        // margins of 32 in the 480-wide card.
        var more = UiFactory.Panel(card.GameObject, "ReadMore", new Rect(32, 212, 196, 60), Palette.PanelLight, 18f);
        UiFactory.Label(more.GameObject, "Label", new Rect(0, 0, 196, 60), ReadMoreText, 22, FontWeight.Bold).Color = Palette.TextDim;
        more.GameObject.AddComponent<Button>().Clicked += popup.onReadMore;
        var accept = UiFactory.Panel(card.GameObject, "Accept", new Rect(252, 212, 196, 60), Palette.Good, 18f);
        UiFactory.Label(accept.GameObject, "Label", new Rect(0, 0, 196, 60), AcceptText, 22, FontWeight.Bold).Shadow = true;
        accept.GameObject.AddComponent<Button>().Clicked += popup.onAccept;
    }
}

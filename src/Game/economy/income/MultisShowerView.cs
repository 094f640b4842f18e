/*
 * Creates the popup's nodes and two animators in code and hands them to a MultisShower, which
 * later fills the texts and fires the triggers. Attach is the entry: it lays a layer over the
 * card, adds the dark panel and calls Pack once per pill, then PackAnimator builds the clips for
 * both pills. Clips find their nodes by path, so the names "Speed", "Revenue" and "Body" must be
 * the same in Attach, Pack and Group. Trigger and state names come from MultisShower's constants,
 * which ties the two classes together.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// Builds a business row's factor popup over its card: a speed pill and a revenue pill that pop up, float and
/// fade, over a short darkening of the card.
/// </summary>
public static class MultisShowerView
{
    public const float PackWidth = 92f;
    public const float PackHeight = 28f;

    /// <summary>Where both pills rest on the card (their centres, from the card's top left).</summary>
    public static readonly Vector2 RestCentre = new(300f, 60f);

    private const float Rise = 16f;
    private const float Pop = 0.25f;
    private const float Show = 1.6f;
    /// <summary>
    /// Must stay below Show: the fade starts at 1.1 in a clip of 1.6, which leaves 0.5 for it.
    /// </summary>
    private const float FadeAfter = 1.1f;

    private static readonly Color s_speedFace = Color.FromHex("#6EC3FF");
    private static readonly Color s_revenueFace = Palette.Gold;

    /// <summary>Adds the popup to <paramref name="card"/> and the shower to <paramref name="row"/>, which keeps it.</summary>
    public static MultisShower Attach(GameObject row, GameObject card, IncomeObject income, float cardWidth, float cardHeight)
    {
        var shower = row.AddComponent<MultisShower>();
        income.shower = shower;

        var layer = UiFactory.Node(card, "Multis", 0, 0, cardWidth, cardHeight);
        // The layer covers the whole card, so it must let presses through to the controls beneath.
        layer.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var dark = UiFactory.Panel(layer, "Dark", new Rect(0, 0, cardWidth, cardHeight), Color.Black.WithAlpha(0f), 18f);
        dark.RaycastTarget = false;
        shower.darkAnim = DarkAnimator(dark.GameObject);

        (shower.speedPack, shower.speedTxt) = Pack(layer, "Speed", s_speedFace, Bolt());
        (shower.revenuePack, shower.revenueTxt) = Pack(layer, "Revenue", s_revenueFace, CurrencyIcons.Coin());
        shower.anim = PackAnimator(layer);
        return shower;
    }

    private static (RectTransform Pack, Text Text) Pack(GameObject layer, string name, Color face, VectorSprite icon)
    {
        var pack = UiFactory.Node(layer, name, 0, 0, PackWidth, PackHeight);
        var rect = pack.RectTransform!;
        // With a centred pivot, AnchoredPosition places the pill's middle, as RestCentre expects.
        // The clips move and scale only the Body child, so this position is left alone by the
        // animation.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = RestCentre;
        pack.AddComponent<CanvasGroup>().Alpha = 0f;

        var body = UiFactory.Panel(pack, "Body", new Rect(0, 0, PackWidth, PackHeight), face, PackHeight / 2f);
        body.OutlineColor = Color.White;
        body.OutlineThickness = 2f;
        body.RaycastTarget = false;
        var bodyRect = body.RectTransform!;
        // Scaling grows from the pivot, so Body pops from its middle. Moving the pivot requires
        // the position (46, 14) to keep Body filling its pack; Group starts its move from the same
        // point.
        bodyRect.Pivot = new Vector2(0.5f, 0.5f);
        bodyRect.AnchoredPosition = new Vector2(PackWidth / 2f, PackHeight / 2f);
        UiFactory.Node(body.GameObject, "Icon", 5, 4, 20, 20).AddComponent<Image>().Sprite = icon;
        var text = UiFactory.Label(body.GameObject, "Text", new Rect(26, 0, PackWidth - 30, PackHeight), "", 18, FontWeight.Bold);
        text.Color = Pigments.Ink;
        return (rect, text);
    }

    // One animator plays either pill or both; a second trigger in the frame after the first turns one into both.
    private static Animator PackAnimator(GameObject layer)
    {
        var animator = layer.AddComponent<Animator>();
        animator.AddState(Clip("idle", 0f, speed: false, revenue: false))
            .AddState(Clip(MultisShower.speedHash, Show, speed: true, revenue: false))
            .AddState(Clip(MultisShower.revenueHash, Show, speed: false, revenue: true))
            .AddState(Clip("both", Show, speed: true, revenue: true));
        // The third argument limits a transition to one source state: revenue fired during the
        // speed state leads to "both", but from idle it plays revenue alone. Fired during "both",
        // either trigger returns to its single-pill state.
        animator.AddTrigger(MultisShower.revenueHash, "both", MultisShower.speedHash)
            .AddTrigger(MultisShower.speedHash, "both", MultisShower.revenueHash)
            .AddTrigger(MultisShower.speedHash, MultisShower.speedHash)
            .AddTrigger(MultisShower.revenueHash, MultisShower.revenueHash);
        return animator;
    }

    private static AnimationClip Clip(string name, float duration, bool speed, bool revenue)
    {
        var clip = new AnimationClip(name, duration);
        Group(clip, "Speed", speed);
        Group(clip, "Revenue", revenue);
        return clip;
    }

    private static void Group(AnimationClip clip, string path, bool shown)
    {
        if (!shown)
        {
            // A hidden pill still gets a track, so going from "both" to one pill clears the other
            // instead of leaving its last alpha.
            clip.Add(new AlphaTrack(0f, 0f) { Path = path });
            return;
        }
        var rest = new Vector2(PackWidth / 2f, PackHeight / 2f);
        clip.Add(new AlphaTrack(1f, 0f) { Path = path, StartTime = FadeAfter })
            .Add(new ScaleTrack(0.4f, 1f) { Path = path + "/Body", Duration = Pop, Ease = Ease.BackOut })
            .Add(new MoveTrack(rest, rest - new Vector2(0f, Rise)) { Path = path + "/Body", Ease = Ease.EaseOut });
    }

    private static Animator DarkAnimator(GameObject dark)
    {
        const string fade = "fade";
        var animator = dark.AddComponent<Animator>();
        // The peak 0.35 must match in both clips or the darkness jumps at the handover. Together
        // they last 0.12 + 0.9 = 1.02, so the card is clear again just before the pills start
        // fading at 1.1.
        animator.AddState(new AnimationClip("idle", 0f))
            .AddState(new AnimationClip(MultisShower.playHash, 0.12f) { Next = fade }.Add(new AlphaTrack(0f, 0.35f)))
            .AddState(new AnimationClip(fade, 0.9f).Add(new AlphaTrack(0.35f, 0f)));
        animator.AddTrigger(MultisShower.playHash, MultisShower.playHash);
        return animator;
    }

    /// <summary>A lightning bolt: faster work.</summary>
    private static VectorSprite Bolt() => new VectorSprite(100, 100)
        .Polygon(Pigments.Ink, new Vector2(58, 4), new Vector2(22, 58), new Vector2(50, 58))
        .Polygon(Pigments.Ink, new Vector2(50, 42), new Vector2(80, 42), new Vector2(42, 96));
}

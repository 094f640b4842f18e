using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Presentation;

/// <summary>
/// A red strip under the top bar that stays while progress cannot be saved, so a player never plays on believing
/// it is kept. Polled every frame; the text is rebuilt only when the problem changes.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string Lead = "Progress cannot be saved: ";
    public const float Height = 30f;

    private static readonly Color s_strip = Color.FromHex("#C0392B");

    private string? _shownProblem;

    public ISaveHealth? health;

    /// <summary>The strip, shown only while there is a problem.</summary>
    public GameObject? strip;

    public Text? text;

    /// <summary>Adds the notice, hidden, at canvas y <paramref name="top"/>.</summary>
    public static SaveProblemNotice Build(GameObject canvas, float top, ISaveHealth? health)
    {
        var holder = UiFactory.Node(canvas, "SaveProblem", 0, top, Canvas.ReferenceWidth, Height);
        var notice = holder.AddComponent<SaveProblemNotice>();
        notice.health = health;
        var strip = UiFactory.Panel(holder, "Strip", new Rect(0, 0, Canvas.ReferenceWidth, Height), s_strip);
        notice.strip = strip.GameObject;
        var label = UiFactory.Label(strip.GameObject, "Text", new Rect(12, 0, Canvas.ReferenceWidth - 24, Height), "", 15, FontWeight.Bold);
        label.MinFontSize = 10f;
        label.Shadow = true;
        notice.text = label;
        strip.GameObject.SetActive(false);
        return notice;
    }

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var failing = health is { canSave: false };
        if (strip is not null && strip.ActiveSelf != failing)
        {
            strip.SetActive(failing);
        }
        if (!failing || text is null)
        {
            return;
        }
        var problem = health!.problem;
        if (!string.Equals(problem, _shownProblem, StringComparison.Ordinal))
        {
            _shownProblem = problem;
            text.Value = Lead + problem;
        }
    }
}

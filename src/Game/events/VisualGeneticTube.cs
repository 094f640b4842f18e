using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Events;

/// <summary>
/// Draws the tree: per branch, the cables filled as far as skills are bought, the skill buttons lit or dark, and
/// a status mark on each pending or applied skill.
/// </summary>
public sealed class VisualGeneticTube : Component
{
    /// <summary>One parent per branch; its children's images are the branch's cables, in order.</summary>
    public GameObject[] cablesParents = [];

    /// <summary>
    /// One parent per branch; each child is a skill: its image the button, its first child's image the icon, and
    /// that child's first child's image the status mark.
    /// </summary>
    public GameObject[] buttonsParents = [];

    public VectorSprite? cableON;
    public VectorSprite? cableOFF;
    public VectorSprite? buttonON;
    public VectorSprite? buttonOFF;
    public VectorSprite? activeSprite;
    public VectorSprite? pendingSprite;
    public Color buttonColorOFF = new(0.45f, 0.47f, 0.55f, 1f);
    public Color iconColorOFF = new(0.5f, 0.52f, 0.6f, 0.6f);
    public Color pendingColor = Color.White;
    public Color activeColor = Color.White;

    private readonly List<List<Image>> _cables = new();
    private readonly List<List<Image>> _buttons = new();
    private readonly List<List<Image>> _icons = new();
    private readonly List<List<Image>> _marks = new();

    public void Init()
    {
        _cables.Clear();
        _buttons.Clear();
        _icons.Clear();
        _marks.Clear();
        for (var b = 0; b < cablesParents.Length; b++)
        {
            var cables = new List<Image>();
            var children = cablesParents[b].Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].GetComponent<Image>() is { } cable)
                {
                    cables.Add(cable);
                }
            }
            _cables.Add(cables);
        }
        for (var b = 0; b < buttonsParents.Length; b++)
        {
            var buttons = new List<Image>();
            var icons = new List<Image>();
            var marks = new List<Image>();
            var skills = buttonsParents[b].Children;
            for (var i = 0; i < skills.Count; i++)
            {
                var skill = skills[i];
                var icon = skill.Children[0];
                buttons.Add(skill.GetComponent<Image>()!);
                icons.Add(icon.GetComponent<Image>()!);
                marks.Add(icon.Children[0].GetComponent<Image>()!);
            }
            _buttons.Add(buttons);
            _icons.Add(icons);
            _marks.Add(marks);
        }
    }

    /// <summary>Draws every branch from its applied (<paramref name="ap"/>) and bought (<paramref name="pe"/>) counts.</summary>
    public void setFluid(List<int> ap, List<int> pe)
    {
        for (var b = 0; b < _buttons.Count && b < ap.Count; b++)
        {
            var n = Math.Max(ap[b], pe[b]);
            var cables = b < _cables.Count ? _cables[b] : null;
            var buttons = _buttons[b];
            for (var i = 0; i < buttons.Count; i++)
            {
                if (cables is not null && i < cables.Count)
                {
                    if (i == 0)
                    {
                        cables[0].GameObject.SetActive(n > 0);
                    }
                    else
                    {
                        cables[i].Sprite = i < n ? cableON : cableOFF;
                    }
                }
                var mark = _marks[b][i];
                if (i < pe[b])
                {
                    Mark(mark, pendingSprite, pendingColor);
                }
                if (i < ap[b])
                {
                    Mark(mark, activeSprite, activeColor);
                }
                buttons[i].Sprite = i < n ? buttonON : buttonOFF;
                buttons[i].Color = i > n ? buttonColorOFF : Color.White;
                _icons[b][i].Color = i > n ? iconColorOFF : Color.White;
            }
        }
    }

    /// <summary>Hides every status mark.</summary>
    public void reset()
    {
        for (var b = 0; b < _marks.Count; b++)
        {
            for (var i = 0; i < _marks[b].Count; i++)
            {
                _marks[b][i].GameObject.SetActive(false);
            }
        }
    }

    /// <summary>The picture of icon <paramref name="s"/> (0-based) of branch <paramref name="b"/>.</summary>
    public VectorSprite? getIcon(int b, int s) =>
        b >= 0 && b < _icons.Count && s >= 0 && s < _icons[b].Count ? _icons[b][s].Sprite : null;

    private static void Mark(Image mark, VectorSprite? sprite, Color color)
    {
        mark.Sprite = sprite;
        mark.Color = color;
        mark.GameObject.SetActive(true);
    }
}

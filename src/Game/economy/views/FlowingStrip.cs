using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Economy;

/// <summary>
/// The flowing arrows that replace a production bar in continuous mode: a clipped strip of chevrons whose
/// horizontal offset slides by <see cref="speed"/> tiles per second, so the arrows run endlessly to the right.
/// </summary>
public sealed class FlowingStrip : Component
{
    /// <summary>Chevrons in one tile of the strip; an offset of 1 moves the strip by one tile.</summary>
    public const int ChevronsPerTile = 4;

    public float speed = 0.5f;

    /// <summary>The picture of one chevron.</summary>
    public VectorSprite? texture;

    public Color color = Color.White;

    /// <summary>The bar fill this strip replaces.</summary>
    public Image? fill;

    /// <summary>Distance between two chevrons in canvas units.</summary>
    public float spacing = 24f;

    /// <summary>Horizontal texture offset in tiles, from 0 to 1.</summary>
    public float offset;

    private readonly List<Image> _chevrons = new();
    private bool _running;

    /// <summary>Starts the strip (once): shows it in place of the bar fill, at a random offset.</summary>
    public void Go()
    {
        if (_running)
        {
            return;
        }
        _running = true;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var chevron = children[i].GetComponent<Image>();
            if (chevron is null)
            {
                continue;
            }
            chevron.Sprite = texture;
            chevron.Color = color;
            _chevrons.Add(chevron);
        }
        fill?.GameObject.SetActive(false);
        offset = Host.Random.Value();
        place();
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!_running)
        {
            return;
        }
        offset -= speed * Time.DeltaTime;
        offset -= MathF.Floor(offset);
        place();
    }

    private void place()
    {
        var tile = spacing * ChevronsPerTile;
        // Decreasing the offset moves the pattern right; one chevron beyond each end keeps the edges filled.
        var shift = (1f - offset) * tile % spacing;
        for (var i = 0; i < _chevrons.Count; i++)
        {
            var rect = _chevrons[i].RectTransform!;
            rect.AnchoredPosition = new Vector2((i - 1) * spacing + shift, rect.AnchoredPosition.Y);
        }
    }
}

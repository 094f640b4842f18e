using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Ui;

/// <summary>Moves a neighbouring item horizontally by <see cref="change"/> times the change of this label's width.</summary>
public sealed class TextWidthMover : Component
{
    public float change = 1f;
    public RectTransform? item;

    private Text? _textUI;
    private Vector2 _sPos;
    private float _sW;

    public void setText(string t)
    {
        var label = Label();
        label.Value = t;
        if (item is not null)
        {
            item.AnchoredPosition = new Vector2(_sPos.X + (label.PreferredWidth - _sW) * change, _sPos.Y);
        }
    }

    // Captured on first use: the item's place and the label's width as the scene laid them out.
    private Text Label()
    {
        if (_textUI is null)
        {
            _textUI = GameObject.GetComponent<Text>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no label to measure.");
            _sPos = item?.AnchoredPosition ?? Vector2.Zero;
            _sW = _textUI.PreferredWidth;
        }
        return _textUI;
    }
}

using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Ui;

/// <summary>Keeps a label of varying length in place by shifting it left by <see cref="dx"/> for each character past <see cref="startChar"/>.</summary>
public sealed class TextCenterer : Component
{
    public int startChar = 1;
    public float dx = 10f;

    private Text? _label;
    private Vector2 _startPos;

    public void setText(string t)
    {
        var label = getUItext();
        label.Value = t;
        label.RectTransform!.AnchoredPosition = new Vector2(_startPos.X - dx * (t.Length - startChar), _startPos.Y);
    }

    public string getText() => getUItext().Value;

    /// <summary>The label, found on this object on first use; its starting position is captured then.</summary>
    public Text getUItext()
    {
        if (_label is null)
        {
            _label = GameObject.GetComponent<Text>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no label to centre.");
            _startPos = _label.RectTransform!.AnchoredPosition;
        }
        return _label;
    }
}

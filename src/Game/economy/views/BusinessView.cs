using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Economy;

/// <summary>
/// Switches the information popup between its three tabs. Views and tab buttons overlap; later siblings draw on
/// top, so the chosen view and its button are brought to the front. Only the chosen view is shown: while the popup
/// fades in, the others would show through it.
/// </summary>
public sealed class BusinessView : Component
{
    public GameObject[] views = new GameObject[3];
    public GameObject[] buttons = new GameObject[3];

    /// <summary>The tab buttons' faces: the chosen one is lit like the card it opens.</summary>
    public Image[] faces = [];

    public Color litColor = Color.White;
    public Color dimColor = Color.White;

    public void onButton(int i)
    {
        for (var v = 0; v < views.Length; v++)
        {
            views[v].SetSiblingIndex(1);
        }
        views[i].SetSiblingIndex(3);
        for (var v = 0; v < views.Length; v++)
        {
            views[v].SetActive(v == i);
        }
        for (var b = 0; b < buttons.Length; b++)
        {
            buttons[b].SetSiblingIndex(2);
        }
        if (i == 0)
        {
            buttons[2].SetSiblingIndex(1);
        }
        else if (i == 2)
        {
            buttons[0].SetSiblingIndex(1);
        }
        buttons[i].SetSiblingIndex(3);
        for (var f = 0; f < faces.Length; f++)
        {
            faces[f].Color = f == i ? litColor : dimColor;
        }
    }
}

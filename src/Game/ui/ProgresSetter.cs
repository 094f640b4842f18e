using Engine.Scenes;
using Engine.UI;

namespace Game.Ui;

/// <summary>Sets the fill amount of a progress bar's image.</summary>
public sealed class ProgresSetter : Component
{
    /// <summary>The bar; found on this object on first use when not set.</summary>
    public Image? rt;

    public void setProgres(float f)
    {
        rt ??= GameObject.GetComponent<Image>();
        if (rt is not null)
        {
            rt.FillAmount = f;
        }
    }
}

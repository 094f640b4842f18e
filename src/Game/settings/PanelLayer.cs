using Engine.Scenes;
using Game.Ui;

namespace Game.Settings;

/// <summary>A panel that the back key closes while it is shown, through the panel's own close handler.</summary>
public sealed class PanelLayer(GameObject panel, Action close) : IBackLayer
{
    public bool IsOpen => panel.ActiveInHierarchy;

    public void Close() => close();
}

using Game.Presentation;
using Game.Tutorial;

namespace Game.Scenes;

/// <summary>The bottom menu's open tab, for the tutorial pointers.</summary>
internal sealed class BottomTabs(DownPanelControler menu) : ITabState
{
    public bool isOpen(int nr) => menu.isOpen(nr);
}

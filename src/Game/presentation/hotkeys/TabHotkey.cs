using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.UI;

namespace Game.Presentation;

/// <summary>Presses a bottom tab as a tap at its middle would, so a tab that is hidden, covered or locked stays shut.</summary>
public sealed class TabHotkey(GameHost host, MyToggleAnim tab)
{
    private static readonly Rect s_screen = new(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>The tab's number (0 hero, 1 upgrades, 2 to 4 the business types, 5 shop).</summary>
    public int nr => tab.nr;

    /// <summary>A tap could reach the tab now: it is on the screen and nothing lies over it.</summary>
    public bool isReachable
    {
        get
        {
            if (tab.toggle is null || tab.RectTransform is null)
            {
                return false;
            }
            host.Renderer.Layout();
            var middle = Middle();
            return s_screen.Contains(middle) && ReferenceEquals(host.TapTargetAt(middle), tab.toggle);
        }
    }

    public void press()
    {
        if (isReachable)
        {
            tab.toggle!.OnPointerClick(Middle());
        }
    }

    private Vector2 Middle() => tab.RectTransform!.WorldRect.Center;
}

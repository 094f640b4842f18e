namespace Game.Ui;

/// <summary>Where the bottom menu sits on the canvas, for the panels and for the views that fill them.</summary>
public static class MenuLayout
{
    public const float TabBarTop = 944f;
    public const float TabBarHeight = 80f;
    public const float PanelHeight = 520f;
    public const float HeaderHeight = 54f;
    public const float ContentWidth = 560f;
    public const float FirstRowContentHeight = 140f;
}

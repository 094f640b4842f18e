namespace Game.Ui;

/// <summary>Where the bottom menu sits on the canvas, for the panels and for the views that fill them.</summary>
public static class MenuLayout
{
    public const float TabBarTop = 944f;

    /// <summary>Canvas y of an open panel's top edge: low enough for the city above, high enough for three whole business rows.</summary>
    public const float OpenPanelTop = 508f;
    public const float TabBarHeight = 80f;
    public const float PanelHeight = 520f;
    public const float HeaderHeight = 54f;
    public const float ContentWidth = 560f;
    public const float FirstRowContentHeight = 140f;
}

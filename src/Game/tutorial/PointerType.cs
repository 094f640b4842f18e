namespace Game.Tutorial;

/// <summary>When an activated pointer shows.</summary>
public enum PointerType
{
    /// <summary>At once.</summary>
    INDEPENDENT = 0,

    /// <summary>While its bottom-menu tab is closed: it points at the tab's button.</summary>
    MENU = 1,

    /// <summary>While its tab is open: it points at something inside the tab.</summary>
    CONTENT = 2,

    /// <summary>Never by itself.</summary>
    POPUP = 3,
}

namespace Game.Story;

/// <summary>How a figure comes into its comic frame.</summary>
public enum ComicEntrance
{
    /// <summary>Grows from nothing where it stands.</summary>
    Pop,

    /// <summary>Walks in from the frame's left edge.</summary>
    FromLeft,

    /// <summary>Walks in from the frame's right edge.</summary>
    FromRight,

    /// <summary>Drops from above.</summary>
    Drop,
}

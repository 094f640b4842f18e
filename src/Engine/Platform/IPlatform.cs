namespace Engine.Platform;

/// <summary>What the game may ask of the operating system.</summary>
public interface IPlatform
{
    /// <summary>"desktop" here; the game branches on it where phones differ.</summary>
    string Identity { get; }

    /// <summary>Opens an absolute http or https address in the browser; anything else is refused and logged.</summary>
    bool OpenUrl(string url);

    /// <summary>Puts text on the system clipboard; false where there is none (no window).</summary>
    bool SetClipboardText(string text) => false;

    /// <summary>The clipboard's text; null where there is no clipboard or it holds no text.</summary>
    string? GetClipboardText() => null;
}

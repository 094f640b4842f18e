using Engine.Scenes;

namespace Game.Presentation;

/// <summary>
/// The desktop's keyboard shortcuts: each runs the action of an on-screen control. None fires while a popup covers
/// the screen, except the help key, which also closes its own overlay; all rest while the player has them off.
/// </summary>
public sealed class Hotkeys : Component
{
    /// <summary>Everything bound, in the order the overlay lists it; the help key is not among them.</summary>
    public readonly List<Hotkey> bindings = new();

    /// <summary>Opens and closes <see cref="overlay"/>; none: no help key.</summary>
    public Hotkey? help;

    public HotkeyOverlay? overlay;

    public IHotkeySwitch? setting { get; set; }

    public IScreenCover? cover { get; set; }

    public bool isOn => setting?.isOn ?? true;

    protected override void Update()
    {
        if (!isOn)
        {
            return;
        }
        var input = Host.Input;
        if (overlay is { IsOpen: true })
        {
            // The overlay is a popup too: only its own key goes through.
            if (help is not null && help.IsPressed(input))
            {
                help.Press();
            }
            return;
        }
        var checkedCover = false;
        for (var i = 0; i <= bindings.Count; i++)
        {
            var hotkey = i < bindings.Count ? bindings[i] : help;
            if (hotkey is null || !hotkey.IsPressed(input))
            {
                continue;
            }
            if (!checkedCover)
            {
                checkedCover = true;
                if (cover is { isCovered: true })
                {
                    return;
                }
            }
            hotkey.Press();
        }
    }
}

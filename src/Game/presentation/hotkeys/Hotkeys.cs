using Engine.Input;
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
        bool? covered = null;
        for (var i = 0; i < bindings.Count; i++)
        {
            Fire(bindings[i], input, ref covered);
        }
        if (help is not null)
        {
            Fire(help, input, ref covered);
        }
    }

    /// <summary>Runs a pressed hotkey unless a popup covers the screen, which is asked once a frame, and only on a press.</summary>
    private void Fire(Hotkey hotkey, InputState input, ref bool? covered)
    {
        if (!hotkey.IsPressed(input))
        {
            return;
        }
        covered ??= cover?.isCovered ?? false;
        if (covered == false)
        {
            hotkey.Press();
        }
    }
}

using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Presentation;

/// <summary>The list of the hotkeys over the game; the help key and the back key close it.</summary>
public sealed class HotkeyOverlay : Component, IBackLayer
{
    public const string ShowState = "show";

    public GameObject? panel;

    /// <summary>Plays the list's appearance.</summary>
    public Animator? anim;

    /// <summary>One line per listed hotkey, in order: the keys and what they do.</summary>
    public readonly List<(Text Keys, Text Action)> lines = new();

    public bool IsOpen => panel is { ActiveSelf: true };

    public void show()
    {
        panel?.SetActive(true);
        anim?.Play(ShowState);
    }

    public void hide() => panel?.SetActive(false);

    public void toggle()
    {
        if (IsOpen)
        {
            hide();
        }
        else
        {
            show();
        }
    }

    void IBackLayer.Close() => hide();
}

using Engine.Input;

namespace Game.Presentation;

/// <summary>One key binding: the keys that fire it, how the help overlay names them and it, and what it does.</summary>
/// <param name="Keys">Any of these, pressed, fires it.</param>
/// <param name="KeyText">The keys as the overlay shows them, such as "F1 or ?".</param>
/// <param name="Action">What it does, as the overlay says it.</param>
/// <param name="Press">The action itself: the same operation the on-screen control runs.</param>
public sealed record Hotkey(Key[] Keys, string KeyText, string Action, Action Press)
{
    /// <summary>Whether one of its keys went down this frame.</summary>
    public bool IsPressed(InputState input)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (input.GetKeyDown(Keys[i]))
            {
                return true;
            }
        }
        return false;
    }
}

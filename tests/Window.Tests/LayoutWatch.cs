using System.Diagnostics;

namespace Window.Tests;

/// <summary>Watches the game's <c>--layout-file</c> for a control that can be tapped and has stopped moving.</summary>
public sealed class LayoutWatch(string file, GameProcess game)
{
    // A sliding panel moves its rows for a fraction of a second; a control that stayed put this long has settled.
    private static readonly TimeSpan s_settled = TimeSpan.FromMilliseconds(400);

    /// <summary>
    /// Waits for a tappable control to hold still: the one whose path holds these object names in this order, the
    /// last being its own (so "GOOD 0", "BuyButtonBefore" finds the first Good row's buy button, however deep).
    /// </summary>
    public TapTarget WaitForSettled(TimeSpan timeout, params string[] names)
    {
        TapTarget? last = null;
        var still = Stopwatch.StartNew();
        var found = Wait.TryUntil(() =>
        {
            var target = TapTarget.ReadAll(file).FirstOrDefault(t => t.Tappable && t.IsNamed(names));
            if (target is null || target != last)
            {
                last = target;
                still.Restart();
                return false;
            }
            return still.Elapsed >= s_settled;
        }, timeout);
        if (!found)
        {
            var controls = string.Join('\n', TapTarget.ReadAll(file).Select(t => t.ToString()));
            Assert.Fail($"No settled, tappable control \"{string.Join(" … ", names)}\" within {timeout.TotalSeconds} s. Controls:\n{controls}\nGame output:\n{game.Output}");
        }
        return last!;
    }

    /// <summary>Waits until the game holds a control named as in <see cref="WaitForSettled"/> pressed down.</summary>
    public void WaitForPressed(TimeSpan timeout, params string[] names) =>
        Wait.Until(() => TapTarget.ReadAll(file).Any(t => t.Pressed && t.IsNamed(names)), timeout,
            $"the game to see the press on \"{string.Join(" … ", names)}\"\nGame output:\n{game.Output}");

    /// <summary>Waits until no control named as in <see cref="WaitForSettled"/> can be tapped any more.</summary>
    public void WaitUntilGone(TimeSpan timeout, params string[] names) =>
        Wait.Until(() => !TapTarget.ReadAll(file).Any(t => t.Tappable && t.IsNamed(names)), timeout,
            $"\"{string.Join(" … ", names)}\" to go away\nGame output:\n{game.Output}");
}

using Engine.Scenes;

namespace Game.Events.Country;

/// <summary>
/// Reveals the second country's interface step by step as Sergey's tasks are done: part 0 from the start, part 3
/// at step 1, parts 1, 2, 4 and 5 (and the travel feature) at step 2.
/// </summary>
public sealed class RussiaAssimilation : Component
{
    /// <summary>The parts, in the order the steps name them; at least six.</summary>
    public IRevealedPart[] tp = [];

    /// <summary>Shows the parts of step <paramref name="s"/>: in place at once, or sliding in live.</summary>
    public void setsForState(int s, bool now)
    {
        if (s == 1)
        {
            Reveal(3, now);
        }
        else if (s == 2)
        {
            Reveal(1, now);
            Reveal(2, now);
            Reveal(4, now);
            Reveal(5, now);
            if (!now)
            {
                FeaturesManager.Instance?.flying?.SetActive(true);
            }
        }
    }

    protected override void Start() => Reveal(0, true);

    private void Reveal(int part, bool now)
    {
        if (part >= tp.Length)
        {
            return;
        }
        if (now)
        {
            tp[part].showImmediately();
        }
        else
        {
            tp[part].show();
        }
    }
}

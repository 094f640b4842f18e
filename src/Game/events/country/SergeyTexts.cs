namespace Game.Events.Country;

/// <summary>What Sergey says at each of his tasks, and the panel's other lines.</summary>
public static class SergeyTexts
{
    public const string Title = "SERGEY";
    public const string Subtitle = "Your local guide. Knows everyone. Owes no one.";
    public const string Done = "ALL TASKS DONE";

    /// <summary>The task texts by state; the last one is said once every task is done.</summary>
    public static readonly string[] Tasks =
    [
        "Welcome, friend! Here nobody respects a stranger until he wins a snowball fight. The street champion will lose to you for 120 gold. Respect is cheap today!",
        "Respect! But a man without a title is nobody here. Spend your prestige on a promotion in the Hero tab.",
        "The Felt Boot Brothers run the market. Treat them to hot tea for 1,400 gold and they will call you boss. Bosses earn prestige.",
        "No business here moves without a stamp. Real stamps take years. Open the Evil tab and grow your first Evil business to level 20.",
        "To do real business you need a residence permit: forty pages, six months in a queue... or 3M gold to my cousin at the permit office.",
        "With papers you can do anything. Even start over! Reincarnate once and own your first shares of this country.",
        "Now think big: own a billion shares here and they will name a tram stop after you.",
        "A billion shares! The tram stop is yours, and so is the city. I am just Sergey, your humble guide. The tea is on you.",
    ];

    private static readonly string[] s_steps = ["TASK 1 / 7", "TASK 2 / 7", "TASK 3 / 7", "TASK 4 / 7", "TASK 5 / 7", "TASK 6 / 7", "TASK 7 / 7", Done];

    /// <summary>Which task a state is, or <see cref="Done"/> after the last.</summary>
    public static string Step(int state) => s_steps[Math.Clamp(state, 0, s_steps.Length - 1)];
}

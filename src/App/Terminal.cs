namespace App;

/// <summary>Messages for the person who started the game from a terminal, before the game and its log are up.</summary>
internal static class Terminal
{
    public static void Error(string message)
    {
#pragma warning disable RS0030 // Usage messages belong on standard error, not in the game's log.
        Console.Error.WriteLine(message);
#pragma warning restore RS0030
    }

    /// <summary>What a command that runs instead of the game (such as <c>--restore</c>) answers.</summary>
    public static void Out(string message)
    {
#pragma warning disable RS0030 // A command's answer belongs on standard output, not in the game's log.
        Console.Out.WriteLine(message);
#pragma warning restore RS0030
    }
}

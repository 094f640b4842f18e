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
}

namespace Game.Core;

/// <summary>The scenes of the game, by the names the saved data uses.</summary>
public static class SceneNames
{
    public const string Launching = "Launching";
    public const string Usa = "Usa";
    public const string Russia = "Russia";
    public const string ComicsUsa = "ComicsUsa";
    public const string ComicsRussia = "ComicsRussia";
}

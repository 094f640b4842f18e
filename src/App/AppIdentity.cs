using Engine.Hosting;

namespace App;

/// <summary>The names this game goes by; players' saves are found through them, so they never change.</summary>
public static class AppIdentity
{
    public static GameIdentity Game { get; } = new(
        Title: "Good & Evil Tycoon",
        DataFolderName: "good-evil-tycoon",
        AppDataFolderName: "GoodEvilTycoon",
        DataEnvironmentVariable: "GOOD_EVIL_TYCOON_DATA");
}

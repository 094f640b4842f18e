using System.Runtime.CompilerServices;

namespace Game.Tests.Ads;

/// <summary>Paths of files in the repository, found from this source file's own location.</summary>
internal static class SourceFiles
{
    public static string Repository([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));

    public static string ShippedAdsSettings => Path.Combine(Repository(), "src", "Game", "content", "ads", "ads.settings");
}

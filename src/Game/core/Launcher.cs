namespace Game.Core;

/// <summary>Remembers which country the player was sent to and tells which country scene is active.</summary>
public static class Launcher
{
    public const string sKey = "lastSceneName";
    public const string pKey = "isPrivacyPolicyAccepted";

    public static readonly IReadOnlyList<string> sceneNames = [SceneNames.Usa, SceneNames.Russia];
    public static readonly IReadOnlyList<string> comicNames = [SceneNames.ComicsUsa, SceneNames.ComicsRussia];
    public static readonly IReadOnlyList<string> keys = ["isComicWasDisplay", "isRussiaComicWasDisplay"];

    public static void setNextScene(string s) => GameServices.Store.SetString(sKey, s);

    public static string getNextScene() => GameServices.Store.GetString(sKey, SceneNames.Usa);

    public static string getCurrentScene() => GameServices.Host.Scenes.ActiveName;

    /// <summary>Index of a country scene; 0 for any other scene, so loading and comics count as the first country.</summary>
    public static int getIndex(string country)
    {
        for (var i = 0; i < sceneNames.Count; i++)
        {
            if (sceneNames[i] == country)
            {
                return i;
            }
        }
        return 0;
    }

    public static int getCurrentIndex() => getIndex(getCurrentScene());

    public static bool isUsaWatched() => GameServices.Store.GetInt(keys[0], 0) == 1;

    public static bool isRussiaWatched() => GameServices.Store.GetInt(keys[1], 0) == 1;
}

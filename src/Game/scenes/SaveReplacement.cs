using Engine.Diagnostics;
using Engine.Hosting;
using Game.Core;
using Game.Settings;

namespace Game.Scenes;

/// <summary>
/// Puts another save in place of the player's: saves and backs up the current progress first, then starts again
/// through the loading scene, which writes the new entries before anything reads them and puts the statics back.
/// </summary>
/// <remarks>
/// The entries go in as the loading scene is built, after the country's objects are gone: nothing of the old game
/// can write over them, and the commit at the end of that frame writes them all in one transaction.
/// </remarks>
public sealed class SaveReplacement : ISaveReplacer
{
    private readonly GameHost _host;
    private SaveState? _pending;

    private SaveReplacement(GameHost host) => _host = host;

    /// <summary>Registers the loading scene of <paramref name="host"/> with the replacement's step in front of it.</summary>
    public static SaveReplacement Register(GameHost host)
    {
        var replacement = new SaveReplacement(host);
        GameSetup.Register(host, SceneNames.Launching, h =>
        {
            replacement.ApplyPending();
            LaunchingScene.Build(h);
        });
        return replacement;
    }

    public string? replace(SaveState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        GameManager.Instance?.triggerOnSave();
        _host.Store.Commit();
        if (_host.Store.SavingProblem is { } problem)
        {
            return problem;
        }
        if (_host.Services.Backups is { } backups && File.Exists(backups.SavePath) && backups.Take() is null)
        {
            return "the current save could not be backed up";
        }
        _pending = state;
        _host.Scenes.Load(SceneNames.Launching);
        return null;
    }

    private void ApplyPending()
    {
        if (_pending is not { } state)
        {
            return;
        }
        _pending = null;
        GameStatics.ResetProgress();
        SaveSnapshot.Apply(state, _host.Store);
        Log.Info($"the save was replaced ({SaveSnapshot.Count(state)} values); the game starts again from it");
    }
}

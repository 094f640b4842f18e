using Engine.Storage;
using Game.Core;

namespace Game.Scenes;

/// <summary>The save store's own account of whether it can write.</summary>
public sealed class StoreSaveHealth(IPreferenceStore store) : ISaveHealth
{
    public bool canSave => store.SavingProblem is null;

    public string problem => store.SavingProblem ?? "";
}

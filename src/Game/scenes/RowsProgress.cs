/*
 * Answers the tutorial's questions about business progress by reading the row manager's lists at
 * each call, so nothing is cached and lists that are still empty give zero or false.
 */
using Game.Economy;
using Game.Tutorial;

namespace Game.Scenes;

/// <summary>The business rows as the tutorial measures them.</summary>
internal sealed class RowsProgress(ScrollObjectsManager rows) : IBusinessProgress
{
    /// <summary>
    /// Checks the outer list alone: once that has an entry, its first inner list must hold a row
    /// too.
    /// </summary>
    public int gatheredFirst => rows.incomeObjects.Count > 0 ? rows.incomeObjects[0][0].gathered : 0;

    public bool firstHasManager => rows.incomeObjects.Count > 0 && rows.incomeObjects[0][0].haveManager;

    public bool anyOwned
    {
        get
        {
            for (var t = 0; t < rows.objects.Count; t++)
            {
                for (var n = 0; n < rows.objects[t].Count; n++)
                {
                    if (rows.objects[t][n].level > 0)
                    {
                        return true;
                    }
                }
            }
            return false;
        }
    }

    public int levelOf(int type, int number) =>
        type < rows.objects.Count && number < rows.objects[type].Count ? rows.objects[type][number].level : 0;
}

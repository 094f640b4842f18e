/*
 * Adapts the row manager to the business-level interface: level queries read its lists directly,
 * and its purchase event is raised again with the row reduced to type and number.
 */
using Game.Economy;
using Game.Story;

namespace Game.Scenes;

/// <summary>The business rows as the end of a country watches them.</summary>
internal sealed class RowsLevels : IBusinessLevels
{
    private readonly ScrollObjectsManager _rows;

    public RowsLevels(ScrollObjectsManager rows)
    {
        _rows = rows;
        rows.OnObjectBuy += Forward;
    }

    public event Action<int, int, int, int>? OnObjectBuy;

    /// <summary>
    /// An index past the end of either list reads as level 0; neither index may be negative.
    /// </summary>
    public int levelOf(int type, int number) =>
        type < _rows.objects.Count && number < _rows.objects[type].Count ? _rows.objects[type][number].level : 0;

    private void Forward(ForSaleObject row, int level, int added) =>
        OnObjectBuy?.Invoke((int)row.bussinesType, row.bussinesNumber, level, added);
}

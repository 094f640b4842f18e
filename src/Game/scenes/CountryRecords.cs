using Game.Core;
using Game.Economy;
using Game.Prestige;
using Game.Stats;

namespace Game.Scenes;

/// <summary>The reincarnations and hand collections of a country, where the shares and the businesses keep them.</summary>
public sealed class CountryRecords(ScrollObjectsManager rows) : ICountryRecords
{
    public int reincarnations(int country) => Math.Max(0, SaveBroker.GetIntS(Shares.countKey, 0, country));

    public long handCollections(int country)
    {
        var live = SaveBroker.getCurId() == SaveBroker.indexes[country];
        var sum = 0L;
        var lists = rows.incomeObjects;
        for (var t = 0; t < lists.Count; t++)
        {
            var ofType = lists[t];
            for (var i = 0; i < ofType.Count; i++)
            {
                var row = ofType[i];
                // A row's gather key is its per-business stem; the other country keeps its count under the same key.
                sum += live ? row.gathered : Math.Max(0, SaveBroker.GetIntS(row.gatherKey, 0, country));
            }
        }
        return sum;
    }
}

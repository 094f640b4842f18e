namespace Game.Stats;

/// <summary>What other systems already count for a country (index 0 or 1), read where they keep it.</summary>
public interface ICountryRecords
{
    int reincarnations(int country);

    /// <summary>Full bars collected by hand, over every business and every run.</summary>
    long handCollections(int country);
}

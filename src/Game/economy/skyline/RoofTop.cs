namespace Game.Economy;

/// <summary>What stands on the roof of a business's middle building.</summary>
internal enum RoofTop : byte
{
    WaterTower,
    Antenna,
    Billboard,
    Spire,
    Dome,
    Onion,
    Garden,
    Clock,
}

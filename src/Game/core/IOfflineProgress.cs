namespace Game.Core;

/// <summary>Pays for time spent away; the game loop hands it the interval since the country's last save.</summary>
public interface IOfflineProgress
{
    void calculateInterval(TimeSpan ts);
}

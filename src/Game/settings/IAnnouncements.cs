namespace Game.Settings;

/// <summary>The announcement slots, as the settings and the rating popup finish them.</summary>
public interface IAnnouncements
{
    /// <summary>Finishes slot <paramref name="i"/> for good: its popup and icon close and never come back.</summary>
    void complete(int i);
}

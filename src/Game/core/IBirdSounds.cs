namespace Game.Core;

/// <summary>The sound effects of the birds and their parcels.</summary>
public interface IBirdSounds
{
    /// <summary>A bird is caught.</summary>
    void playBird();

    /// <summary>A parcel lands and opens.</summary>
    void playParcel();
}

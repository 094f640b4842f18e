namespace Game.Tests.Pacing;

/// <summary>Diamonds paid into the wallet: by a career peak or by a bird's parcel, and when.</summary>
internal sealed record PlaythroughDiamonds(int Amount, bool FromBird, double Play, double Wall);

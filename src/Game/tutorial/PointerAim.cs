namespace Game.Tutorial;

/// <summary>
/// Where a pointer's fingertip touches its target, as fractions of the target's width and height, and whether the
/// hand comes from above (pointing down) or from below.
/// </summary>
public readonly record struct PointerAim(float X, float Y, bool Down);

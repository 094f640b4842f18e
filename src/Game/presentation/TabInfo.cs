using Engine.Graphics;

namespace Game.Presentation;

/// <summary>What one bottom tab shows: its label and icon, its panel's title and colour, and whether it opens yet.</summary>
public sealed record TabInfo(string Label, string Title, VectorSprite Icon, Color Accent, bool Enabled = true);

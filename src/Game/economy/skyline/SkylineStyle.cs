using Engine.Graphics;

namespace Game.Economy;

/// <summary>A country's hand for its skyline: window colours, roofs and the ten businesses' designs.</summary>
internal sealed record SkylineStyle(Color Lit, Color Dark, Color Roof, bool Snow, IReadOnlyList<BuildingDesign> Designs);

using Engine.Graphics;

namespace Game.Story;

/// <summary>A picture placed in a comic frame (in the frame's units) that comes in its own way after the frame.</summary>
public sealed record ComicFigure(VectorSprite Sprite, Rect Box, ComicEntrance Entrance);

using Engine.Graphics;

namespace Game.Story;

/// <summary>A word painted on something in a comic frame, such as a road sign.</summary>
public sealed record ComicSign(string Text, Rect Box, Color Color);

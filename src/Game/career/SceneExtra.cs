using System.Numerics;
using Engine.Graphics;

namespace Game.Career;

/// <summary>A prop of a work scene that bobs (there and back once per motion) or blinks (on, then off).</summary>
/// <param name="At">The centre of the prop's picture in scene units.</param>
/// <param name="By">How far it moves halfway through the motion, in scene units (y down).</param>
public sealed record SceneExtra(VectorSprite Sprite, Vector2 At, Vector2 By, bool Blink = false);

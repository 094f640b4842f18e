using System.Numerics;
using Engine.Graphics;

namespace Game.Presentation;

/// <summary>The look of one kind of burst piece: its picture and its size on the canvas.</summary>
public sealed record BurstPiece(VectorSprite Sprite, Vector2 Size);

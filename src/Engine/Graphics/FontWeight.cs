namespace Engine.Graphics;

/// <summary>The two faces of the game's font.</summary>
public enum FontWeight : byte
{
    Regular,
    Bold,
}

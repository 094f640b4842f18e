namespace Game.Core;

/// <summary>One record of a <see cref="TsvTable"/> and the line of the file it came from.</summary>
internal sealed record TsvRow(int Line, string[] Cells);

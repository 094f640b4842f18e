namespace Game.Tutorial;

/// <summary>
/// One authored mission. <paramref name="Pointers"/> and <paramref name="Reveal"/> name pointer targets and hidden
/// parts of the scene; the scene resolves them.
/// </summary>
public sealed record MissionEntry(
    int Line,
    MissionKind Kind,
    string Instruction,
    int Tasks,
    int BusinessType,
    int BusinessNumber,
    int SignalOff,
    float Price,
    string Popup,
    IReadOnlyList<string> Pointers,
    IReadOnlyList<string> Reveal);

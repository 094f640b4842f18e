/*
 * Reads the system clock afresh on each access, so later values follow clock changes.
 */
namespace Engine.Timing;

/// <summary>The machine's local time.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // This is the injected wall clock everything else uses.
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}

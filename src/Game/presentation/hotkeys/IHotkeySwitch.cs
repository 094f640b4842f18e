namespace Game.Presentation;

/// <summary>The player's choice whether the keyboard shortcuts work.</summary>
public interface IHotkeySwitch
{
    bool isOn { get; }
}

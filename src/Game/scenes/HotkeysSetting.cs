using Game.Presentation;
using Game.Settings;

namespace Game.Scenes;

/// <summary>The settings' hotkeys switch, as the hotkeys read it.</summary>
internal sealed class HotkeysSetting(HotkeysSwitch setting) : IHotkeySwitch
{
    public bool isOn => setting.isOn;
}

using Game.Tutorial;

namespace Game.Tests.Tutorial;

/// <summary>A popup a test opens and closes by hand.</summary>
internal sealed class FakePopup : IPopupState
{
    public bool isOpen { get; set; }
}

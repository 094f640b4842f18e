using Engine.Scenes;

namespace Game.Tutorial;

/// <summary>A popup that is open while its object is shown.</summary>
public sealed class ObjectPopup(GameObject popup) : IPopupState
{
    public bool isOpen => popup.ActiveInHierarchy;
}

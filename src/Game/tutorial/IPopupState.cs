namespace Game.Tutorial;

/// <summary>A popup a mission watches: whether it is open in this frame.</summary>
public interface IPopupState
{
    bool isOpen { get; }
}

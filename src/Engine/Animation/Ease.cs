namespace Engine.Animation;

/// <summary>How a track's progress runs from 0 to 1 over its time.</summary>
public enum Ease
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Passes the end value a little and settles back onto it, for pop-in motion.</summary>
    BackOut,
}

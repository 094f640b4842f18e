using Engine.Scenes;
using Engine.Timing;

namespace Game.Story;

/// <summary>The curtain drawn over the hero's work scene while it changes to a new job.</summary>
public sealed class CurtainManager : Component
{
    /// <summary>Seconds the curtain stays shown.</summary>
    public const float ShowTime = 2.2f;

    private readonly WaitForSeconds _wait = new(ShowTime);
    private Routine? _showing;

    /// <summary>The curtain's pieces, shown together.</summary>
    public GameObject[] parts = [];

    public bool isShow;

    /// <summary>Another job change came while the curtain was shown: play it once more when it ends.</summary>
    public bool repeat;

    /// <summary>Raised when a curtain ends with <see cref="repeat"/> set, so its owner plays the next change.</summary>
    public event Action? OnRepeat;

    public void play()
    {
        if (_showing is { IsDone: false })
        {
            StopRoutine(_showing);
        }
        SetParts(true);
        isShow = true;
        _showing = StartRoutine(HideLater());
    }

    private IEnumerator<object?> HideLater()
    {
        yield return _wait;
        SetParts(false);
        isShow = false;
        // This routine is ending; the replay below must not stop it from inside.
        _showing = null;
        if (repeat)
        {
            repeat = false;
            OnRepeat?.Invoke();
        }
    }

    private void SetParts(bool shown)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i].SetActive(shown);
        }
    }
}

using Engine.Mathematics;
using Engine.Scenes;

namespace Game.Ui;

/// <summary>
/// Slides one tab panel up from below the screen and down again, and hides its contents while it is low.
/// Positions follow the panel numbers of the layout: closed at -740, contents shown above -612.
/// </summary>
public sealed class PanelMover : Component
{
    /// <summary>Canvas y of the panel's top edge at position 0; a position p puts the top edge at this minus p.</summary>
    public const float CanvasTopAtZero = 284f;

    private const float SmoothTime = 0.08f;

    public List<GameObject> hideObjects = new();
    public int ah = 1;
    public bool isShow;
    public float showPos = CanvasTopAtZero - MenuLayout.OpenPanelTop;
    public float hidePos = -740f;
    public float startPos = -612f;
    public float startV = 2600f;
    public float v;
    public float curT;
    public bool isObjectsHide;
    public int unlocked;

    /// <summary>The panel's vertical position in layout units (up is positive).</summary>
    public float Position
    {
        get => CanvasTopAtZero - RectTransform!.AnchoredPosition.Y;
        private set => RectTransform!.AnchoredPosition = new(RectTransform.AnchoredPosition.X, CanvasTopAtZero - value);
    }

    /// <summary>Canvas y of the panel's top edge.</summary>
    public float CanvasTop => RectTransform!.AnchoredPosition.Y;

    public void showHide(bool show)
    {
        isShow = show;
        curT = show ? showPos : hidePos;
        if (show && Position < startPos)
        {
            v = startV;
            Position = startPos;
        }
    }

    public void showHideImmediately(bool show)
    {
        showHide(show);
        Position = curT;
        v = 0f;
        checkContents();
    }

    public void unlockObject(int i)
    {
        unlocked = i;
        if (!isObjectsHide && i + ah < hideObjects.Count)
        {
            hideObjects[i + ah].SetActive(true);
        }
    }

    protected override void Start()
    {
        curT = hidePos;
        Position = hidePos;
        checkContents();
    }

    protected override void Update()
    {
        Position = Smoothing.SmoothDamp(Position, curT, ref v, SmoothTime, float.PositiveInfinity, Time.DeltaTime);
        checkContents();
    }

    private void checkContents()
    {
        var position = Position;
        if (isObjectsHide && position > startPos)
        {
            for (var i = 0; i < hideObjects.Count; i++)
            {
                hideObjects[i].SetActive(i < ah || i - ah <= unlocked);
            }
            isObjectsHide = false;
        }
        else if (!isObjectsHide && position < startPos)
        {
            for (var i = 0; i < hideObjects.Count; i++)
            {
                hideObjects[i].SetActive(false);
            }
            isObjectsHide = true;
        }
    }
}

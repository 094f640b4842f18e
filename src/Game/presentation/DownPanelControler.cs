using Engine.Scenes;
using Engine.UI;
using Game.Economy;
using Game.Ui;

namespace Game.Presentation;

/// <summary>
/// The bottom menu: which tab is open, the panels' motion when tabs change, and the business rows revealed one
/// at a time as the last revealed one becomes affordable.
/// </summary>
public sealed class DownPanelControler : Component, IBackLayer
{
    /// <summary>Tab number of the first business panel; tabs togD to togD + 2 show the three business types.</summary>
    public static int togD = 2;

    /// <summary>The open tab, or <see cref="NoPanel"/> when none is.</summary>
    public static int curPanel = NoPanel;

    public const int NoPanel = 6;
    public const float RowSpacing = 122.5f;

    public static DownPanelControler? Instance;

    public PanelMover[] pm = [];
    public RectTransform[] contents = [];
    public bool sameFrame;
    public float startContentH = 412f;
    public int[] unlocked = new int[3];

    /// <summary>The tabs by number, so the back key can close the open one.</summary>
    public MyToggleAnim?[] tabs = [];

    bool IBackLayer.IsOpen => curPanel >= 0 && curPanel < tabs.Length && tabs[curPanel] is not null;

    public bool isOpen(int nr) => nr >= 0 && nr < pm.Length && pm[nr].isShow;

    void IBackLayer.Close() => tabs[curPanel]?.close();

    public void onToggleChange(bool active, int nr)
    {
        var manager = ScrollObjectsManager.Instance;
        if (active)
        {
            curPanel = nr;
            var isBusinessPanel = nr >= togD && nr < togD + 3;
            if (manager is not null)
            {
                manager.openType = isBusinessPanel ? (BussinesType)(nr - togD) : null;
                if (isBusinessPanel)
                {
                    manager.refreshPrices((BussinesType)(nr - togD));
                }
            }
        }
        else
        {
            curPanel = NoPanel;
            if (manager is not null)
            {
                manager.openType = null;
            }
        }
        if (sameFrame)
        {
            for (var i = 0; i < pm.Length; i++)
            {
                pm[i].showHideImmediately(i == nr && active);
            }
        }
        else
        {
            pm[nr].showHide(active);
        }
        sameFrame = true;
    }

    protected override void Awake()
    {
        Instance = this;
        // A freshly built scene has every tab closed, whatever the previous scene left open.
        curPanel = NoPanel;
    }

    protected override void Start()
    {
        var manager = ScrollObjectsManager.Instance;
        if (manager is null)
        {
            return;
        }
        contents = manager.contents;
        for (var t = 0; t < 3; t++)
        {
            HideWithPanel(manager, t);
            unlocked[t] = 0;
            for (var k = 8; k >= 1; k--)
            {
                if (manager.objects[t][k].level > 0)
                {
                    unlocked[t] = k + 1;
                    break;
                }
            }
            pm[t + togD].unlockObject(unlocked[t]);
            SetContentHeight(t);
        }
    }

    protected override void Update()
    {
        sameFrame = false;
        var manager = ScrollObjectsManager.Instance;
        if (manager is null)
        {
            return;
        }
        for (var t = 0; t < 3; t++)
        {
            if (unlocked[t] > 8)
            {
                continue;
            }
            var row = manager.objects[t][unlocked[t]];
            var clickable = row.buyButton.Interactable || (t < 2 && row.buyButtonBefore is { Interactable: true });
            if (clickable)
            {
                unlocked[t]++;
                pm[t + togD].unlockObject(unlocked[t]);
                SetContentHeight(t);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void SetContentHeight(int type)
    {
        var content = contents[type];
        content.SizeDelta = new(content.SizeDelta.X, startContentH + unlocked[type] * RowSpacing);
    }

    // The rows' cards go in and out of sight with their panel, after its header.
    private void HideWithPanel(ScrollObjectsManager manager, int type)
    {
        var panel = togD + type;
        if (panel >= pm.Length)
        {
            return;
        }
        var rows = manager.objects[type];
        for (var k = 0; k < rows.Count; k++)
        {
            if (rows[k].GameObject.Children.Count > 0)
            {
                pm[panel].hideObjects.Add(rows[k].GameObject.Children[0]);
            }
        }
    }
}

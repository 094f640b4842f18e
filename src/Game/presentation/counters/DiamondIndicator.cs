using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Game.Core;

namespace Game.Presentation;

/// <summary>
/// The diamond counter: a panel that slides out from the left edge while diamonds arrive (and for a moment after
/// the balance changes) and tucks away again.
/// </summary>
public sealed class DiamondIndicator : Indicator
{
    /// <summary>Seconds the panel stays out while a burst flies, at most; the last piece cuts it to <see cref="afterBurst"/>.</summary>
    public const float duringBurst = 50f;

    public const float afterBurst = 4f;

    private const float SlideTime = 0.5f;
    private const float TuckedWithin = 0.1f;

    public static DiamondIndicator? Instance;

    public RectTransform? rt;

    /// <summary>Horizontal position of the panel when shown.</summary>
    public float xout = 79f;

    /// <summary>Horizontal position of the panel when tucked away.</summary>
    public float xin = -73f;

    /// <summary>Smoothing velocity of the slide.</summary>
    public float v;

    /// <summary>Seconds left to stay shown.</summary>
    public float buf;

    private Wallet? _wallet;

    public override void setExplosion(int a)
    {
        base.setExplosion(a);
        buf = duringBurst;
    }

    public override void endDeliver()
    {
        base.endDeliver();
        buf = afterBurst;
    }

    public override void refreshText() => text?.Show(Math.Max(0, Wallet.td - intBuf));

    protected override void Awake()
    {
        Instance = this;
        exploderItem = DiamondKind;
    }

    protected override void Start()
    {
        _wallet = Wallet.Instance;
        if (_wallet is not null)
        {
            _wallet.OnDiamondChange += onDiamondChange;
        }
        refreshText();
    }

    protected override void Update()
    {
        if (rt is null)
        {
            return;
        }
        var x = rt.AnchoredPosition.X;
        if (buf > 0f)
        {
            x = Smoothing.SmoothDamp(x, xout, ref v, SlideTime, float.PositiveInfinity, Time.DeltaTime);
            buf -= Time.DeltaTime;
        }
        else if (MathF.Abs(x - xin) > TuckedWithin)
        {
            x = Smoothing.SmoothDamp(x, xin, ref v, SlideTime, float.PositiveInfinity, Time.DeltaTime);
        }
        rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
    }

    protected override void OnDestroy()
    {
        if (_wallet is not null)
        {
            _wallet.OnDiamondChange -= onDiamondChange;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // A balance that changes without a burst (a purchase) still shows for a moment, so the player sees what is left.
    private void onDiamondChange()
    {
        refreshText();
        buf = MathF.Max(buf, afterBurst);
    }
}

using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Presentation;

/// <summary>
/// A reward burst: pooled pieces spring out from a point of the canvas, drift to a ring around it and then fly
/// into their counter, which hears each arrival.
/// </summary>
/// <remarks>
/// Positions are canvas points; the phase checks compare their distances from the canvas corner, as the layout
/// has it, so pieces leave the ring at staggered moments and land one after another.
/// </remarks>
public sealed class ExploderItem : Component
{
    public const int PoolSize = 36;

    private const float MaxSpeed = 1000f;
    private const float OutwardWithin = 2f;
    private const float ArrivedWithin = 10f;

    /// <summary>Burst origin as a fraction of the canvas; canvas units from first activation on.</summary>
    public Vector2 exPoint = new(0.5f, 0.5f);

    /// <summary>Each kind's piece.</summary>
    public BurstPiece[] sprites = [];

    /// <summary>Where each kind's pieces fly to.</summary>
    public RectTransform?[] finalDests = [];

    public int max = PoolSize;
    public float minT = 0.3f;
    public float maxT = 0.3f;
    public bool isExploding;

    public Image[] images = [];
    public Vector2[] v = [];
    public Vector2[] anchors = [];
    public Vector2[] dests = [];
    public float[] timers = [];
    public bool[] firstState = [];

    public int curA;
    public int curS;
    public Indicator? indi;
    public bool isIndi;

    public void triggerExplosion(int s, int a)
    {
        curA = Math.Clamp(a, 0, images.Length);
        curS = s;
        maxT = 0.001f * curA + minT;
        isExploding = true;
        var random = Host.Random;
        var piece = sprites[s];
        for (var i = 0; i < images.Length; i++)
        {
            var image = images[i];
            if (i >= curA)
            {
                image.GameObject.SetActive(false);
                continue;
            }
            image.Sprite = piece.Sprite;
            image.RectTransform!.SizeDelta = piece.Size;
            anchors[i] = exPoint;
            v[i] = Vector2.Zero;
            var angle = random.Range(0f, MathF.Tau);
            var distance = random.Range(MathF.Max(10f, 50f - 0.1f * curA), 180f + 0.5f * curA);
            dests[i] = exPoint + distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            timers[i] = random.Range(0.8f, 1.1f);
            firstState[i] = true;
            Place(i);
            image.GameObject.SetActive(true);
        }
    }

    public void triggerExplosion(int s, int a, Indicator id)
    {
        indi = id;
        isIndi = true;
        triggerExplosion(s, a);
    }

    // The pool is made at creation, so a reward paid in the very first frame already has pieces to fly.
    protected override void Awake()
    {
        images = new Image[max];
        v = new Vector2[max];
        anchors = new Vector2[max];
        dests = new Vector2[max];
        timers = new float[max];
        firstState = new bool[max];
        var template = sprites[0];
        for (var i = 0; i < max; i++)
        {
            var go = GameObject.CreateChild("Piece");
            var rect = go.RectTransform!;
            rect.SetRect(0, 0, template.Size.X, template.Size.Y);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            var image = go.AddComponent<Image>();
            image.Sprite = template.Sprite;
            image.RaycastTarget = false;
            go.SetActive(false);
            images[i] = image;
        }
        exPoint *= Canvas.ReferenceSize;
    }

    protected override void Update()
    {
        if (!isExploding)
        {
            return;
        }
        var dt = Time.DeltaTime;
        var moving = false;
        var destination = finalDests[curS] is { } target ? target.WorldRect.Center : Vector2.Zero;
        for (var i = 0; i < curA; i++)
        {
            if (!images[i].GameObject.ActiveSelf)
            {
                continue;
            }
            if (firstState[i])
            {
                anchors[i] = Smoothing.SmoothDamp(anchors[i], dests[i], ref v[i], timers[i], MaxSpeed, dt);
                if (MathF.Abs(anchors[i].Length() - dests[i].Length()) <= OutwardWithin)
                {
                    firstState[i] = false;
                    timers[i] = Host.Random.Range(minT, maxT);
                }
            }
            else
            {
                anchors[i] = Smoothing.SmoothDamp(anchors[i], destination, ref v[i], timers[i] * 0.5f, MaxSpeed, dt);
                if (MathF.Abs(anchors[i].Length() - destination.Length()) <= ArrivedWithin)
                {
                    images[i].GameObject.SetActive(false);
                    if (isIndi)
                    {
                        indi?.onDelivered();
                    }
                }
            }
            Place(i);
            moving |= images[i].GameObject.ActiveSelf;
        }
        if (!moving)
        {
            isExploding = false;
            isIndi = false;
            indi = null;
        }
    }

    private void Place(int i) => images[i].RectTransform!.AnchoredPosition = anchors[i];
}

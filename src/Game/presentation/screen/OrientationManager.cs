using Engine.Mathematics;
using Engine.Scenes;

namespace Game.Presentation;

/// <summary>Turns the game's cameras in quarter turns to follow the orientation <see cref="PhoneOrientation"/> adopts.</summary>
public sealed class OrientationManager : Component
{
    private const float SmoothTime = 0.2f;

    public static OrientationManager? Instance;

    /// <summary>The camera transforms that turn together, the first one leading.</summary>
    public Transform[] cameras = [];

    /// <summary>The orientation index in force.</summary>
    public int so;

    public bool isPortrait = true;

    /// <summary>Rotation smoothing velocity.</summary>
    public float vc;

    /// <summary>Raised with the orientation index and whether it is a portrait one, when the adopted orientation changes.</summary>
    public event Action<int, bool>? OnOrientationChenge;

    public void TriggerOnOrientationChange() => OnOrientationChenge?.Invoke(so, isPortrait);

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (PhoneOrientation.curOrientation != so)
        {
            so = PhoneOrientation.curOrientation;
            isPortrait = so % 2 == 0;
            TriggerOnOrientationChange();
        }
        if (cameras.Length == 0)
        {
            return;
        }
        var z = cameras[0].LocalRotation;
        var difference = GameMath.Repeat(so * 90f - z, 360f);
        if (difference > 180f)
        {
            difference -= 360f;
        }
        var angle = Smoothing.SmoothDamp(z, z + difference, ref vc, SmoothTime, float.PositiveInfinity, Time.DeltaTime);
        for (var i = 0; i < cameras.Length; i++)
        {
            cameras[i].LocalRotation = angle;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

using Engine.Scenes;
using Game.Core;

namespace Game.Events.Country;

/// <summary>
/// Shows the travel feature once it is earned: in the second country from Sergey's fifth task on, in the first
/// once a reincarnation has raised the share multiplier.
/// </summary>
public sealed class FeaturesManager : Component
{
    /// <summary>Sergey's state above which the second country shows the travel feature.</summary>
    public const int SergeyStateForTravel = 4;

    public static FeaturesManager? Instance;

    private static readonly IdleFloat s_one = new(1f);

    /// <summary>The object of the travel feature.</summary>
    public GameObject? flying;

    public ICountryShares? shares { get; set; }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var earned = Launcher.getCurrentIndex() == 1
            ? SergeyInfo.Instance is { curState: > SergeyStateForTravel }
            : shares is { } owned && owned.multi > s_one;
        flying?.SetActive(earned);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

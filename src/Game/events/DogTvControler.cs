using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Economy;

namespace Game.Events;

/// <summary>
/// The television of a country: every income business earns twice its revenue (four times with the shop's
/// perk). The bonus is written into the businesses, so it is applied at a country's first start and at the first
/// start after each reincarnation.
/// </summary>
public sealed class DogTvControler : Component
{
    public const string afterReset = "reset_flag";
    public const string hashStop = "stop";

    public static DogTvControler? Instance;

    /// <summary>The colour the multiplier label takes every second.</summary>
    public static readonly Color ShineColor = new(0.341f, 0.992f, 0.588f, 1f);

    private static readonly WaitForSeconds s_shineWait = new(1f);

    /// <summary>The television's x in the controller's local space; a world x from first activation.</summary>
    public float tvDest = 2f;

    public GameObject? tvObject;
    public Animator? tvAnim;
    public TvLightChanger? lightChanger;

    /// <summary>The multiplier shown on the television.</summary>
    public Text? tvMultiShine;

    public IShopPerks? shop { get; set; }

    private GameManager? _events;

    /// <summary>Multiplies the revenue of every income business by 2, or 4 with the shop's perk, without a popup.</summary>
    public void setMultis()
    {
        var manager = ScrollObjectsManager.Instance;
        if (manager is null)
        {
            return;
        }
        var m = new IdleFloat(shop?.isTvBonus == true ? 4f : 2f);
        var lists = manager.incomeObjects;
        for (var t = 0; t < lists.Count; t++)
        {
            var rows = lists[t];
            for (var i = 0; i < rows.Count; i++)
            {
                rows[i].setMultis(1f, m, false);
            }
        }
    }

    /// <summary>Places the television and switches it on.</summary>
    public void setTvAlone()
    {
        if (tvObject is null)
        {
            return;
        }
        var position = tvObject.Transform.Position;
        tvObject.Transform.Position = new Vector2(tvDest, position.Y);
        tvObject.SetActive(true);
        lightChanger?.startLight();
        tvAnim?.SetTrigger(hashStop);
    }

    /// <summary>The claim handler: the fresh businesses of this country's next start get the bonus again.</summary>
    public void claim() => SaveBroker.SetInt(afterReset, 1);

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (SaveBroker.GetInt(afterReset, 1) != 0)
        {
            SaveBroker.SetInt(afterReset, 0);
            setMultis();
            Log.Info("after claim multis");
        }
        _events = GameManager.Instance;
        if (_events is not null)
        {
            _events.OnClaim += claim;
        }
        tvDest = Transform.TransformPoint(new Vector2(tvDest, 0f)).X;
        setTvAlone();
        StartRoutine(Shine());
    }

    protected override void OnDestroy()
    {
        if (_events is not null)
        {
            _events.OnClaim -= claim;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator<object?> Shine()
    {
        while (true)
        {
            if (tvMultiShine is not null)
            {
                tvMultiShine.Color = ShineColor;
            }
            yield return s_shineWait;
        }
    }
}

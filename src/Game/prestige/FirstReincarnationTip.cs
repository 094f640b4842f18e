using Engine.Scenes;
using Game.Core;

namespace Game.Prestige;

/// <summary>
/// Points a player who never reincarnated in this country to the reincarnation popup, once a claim would multiply
/// income by 100.
/// </summary>
public sealed class FirstReincarnationTip : Component
{
    /// <summary>Claimable shares that multiply income by 100 when none are owned.</summary>
    public const float TipShares = 1980f;

    private static readonly IdleFloat s_tipShares = new(TipShares);

    public Shares? shares;

    /// <summary>The guide who tells the player about the claim.</summary>
    public GameObject? infoCat;

    public GameObject[] pointers = [];

    public bool isActive;

    protected override void Start()
    {
        // Only for a player who never reincarnated here.
        if (shares is null || shares.shares.d > 0f)
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        if (isActive || shares is null || shares.curShares < s_tipShares || shares.heroLevel < Shares.memberLvl)
        {
            return;
        }
        isActive = true;
        infoCat?.SetActive(true);
        for (var i = 0; i < pointers.Length; i++)
        {
            pointers[i].SetActive(true);
        }
    }
}

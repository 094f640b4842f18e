using Game.Core;
using Game.Economy;

namespace Game.Presentation;

/// <summary>The gold counter of the top bar; pops when income is collected by hand.</summary>
public sealed class CoinIndicator : Indicator, IGoldIndicator
{
    public static CoinIndicator? Instance;

    /// <summary>The gold shown: the wallet's less what is still flying in.</summary>
    public static IdleFloat Shown(IdleFloat gold, IdleFloat held) => held.d <= 0f ? gold : held < gold ? gold - held : default;

    public override void refreshText() => text?.Show(Shown(Wallet.tg, idleBuf));

    protected override void Awake()
    {
        Instance = this;
        exploderItem = GoldKind;
    }

    // Gold changes every frame with income; the label only rebuilds its layout when what it shows changes.
    protected override void Update() => refreshText();

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

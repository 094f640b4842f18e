using Engine.Animation;
using Engine.Scenes;
using Game.Core;

namespace Game.Presentation;

/// <summary>
/// A currency counter that receives rewards as a burst of pieces: the amount is already in the wallet, but the
/// counter holds back what is still in flight and climbs piece by piece as the pieces land.
/// </summary>
public abstract class Indicator : Component
{
    public const string popHash = "pop";

    /// <summary>Kinds of piece, and the kind's index in the burst's pictures and destinations.</summary>
    public const int GoldKind = 0;
    public const int DiamondKind = 1;

    /// <summary>Plays "pop" when a piece arrives.</summary>
    public Animator? anim;

    public ExploderItem? exploder;

    /// <summary>0 for gold (big-number amounts), 1 for diamonds (whole amounts).</summary>
    public int exploderItem;

    public NumberLabel? text;

    /// <summary>Pieces of the current burst still in flight.</summary>
    public int count;

    public int intPiece;
    public int intBuf;
    public IdleFloat idlePiece;
    public IdleFloat idleBuf;

    /// <summary>A big-number reward of <paramref name="v"/> carried by <paramref name="a"/> pieces.</summary>
    public void setExplosion(int a, IdleFloat v)
    {
        a = Pieces(a);
        idleBuf = v;
        idlePiece = a > 0 ? v / new IdleFloat(a) : v;
        setExplosion(a);
    }

    /// <summary>A whole-number reward of <paramref name="v"/> carried by <paramref name="a"/> pieces (each v / a, the rest lands with the last).</summary>
    public void setExplosion(int a, int v)
    {
        a = Pieces(a);
        intPiece = a > 0 ? v / a : 0;
        intBuf = v;
        setExplosion(a);
    }

    /// <summary>Starts a burst of <paramref name="a"/> pieces for the amount already set in the buffers.</summary>
    /// <remarks>While this counter's burst is flying no second one starts: the new amount is counted down by the running one.</remarks>
    public virtual void setExplosion(int a)
    {
        refreshText();
        if (exploder is not null && exploder.isExploding)
        {
            return;
        }
        a = Pieces(a);
        if (exploder is null || a <= 0)
        {
            // Nothing would fly to bring the counter up: it shows the whole amount at once.
            endDeliver();
            refreshText();
            return;
        }
        exploder.triggerExplosion(exploderItem, a, this);
        count = a;
    }

    /// <summary>One piece has landed on the counter.</summary>
    public void onDelivered()
    {
        pop();
        count -= 1;
        if (exploderItem == DiamondKind)
        {
            intBuf -= intPiece;
        }
        else
        {
            idleBuf = idleBuf - idlePiece;
        }
        if (count <= 0)
        {
            endDeliver();
        }
        refreshText();
    }

    /// <summary>The burst is over: nothing is held back any more.</summary>
    public virtual void endDeliver()
    {
        intBuf = 0;
        idleBuf = default;
    }

    public void pop() => anim?.SetTrigger(popHash);

    public abstract void refreshText();

    // A burst flies at most as many pieces as its pool holds; fewer pieces then carry more each.
    private int Pieces(int a) => Math.Min(a, exploder?.max ?? ExploderItem.PoolSize);
}

using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// A business row's popup of the speed and revenue factors it has just received: one group for each factor that
/// is not 1, the two of them <see cref="dy"/> apart when both changed; longer texts sit further left.
/// </summary>
public sealed class MultisShower : Component
{
    public const string speedHash = "speed";
    public const string revenueHash = "revenue";
    public const string playHash = "play";

    /// <summary>Plays the groups' popups.</summary>
    public Animator? anim;

    /// <summary>Darkens the row behind the popup.</summary>
    public Animator? darkAnim;

    public RectTransform? speedPack;
    public RectTransform? revenuePack;
    public Text? speedTxt;
    public Text? revenueTxt;

    /// <summary>The groups' resting positions, taken at first activation.</summary>
    public Vector2 speedPos;

    public Vector2 revenuePos;

    /// <summary>How far the groups move up and down from rest when both show.</summary>
    public float dy = 13f;

    /// <summary>How far a group moves per character of its text (left when negative).</summary>
    public float dx = -5f;

    /// <summary>Shows a speed factor <paramref name="ms"/> and a revenue factor <paramref name="mr"/>; factors of 1 show nothing.</summary>
    public void multis(float ms, IdleFloat mr)
    {
        var speedChanged = ms != 1f;
        var revenueChanged = (float)mr != 1f;
        if (speedChanged && revenueChanged)
        {
            setShow(speedPack, new IdleFloat(ms), speedTxt, speedPos, dy, speedHash);
            setShow(revenuePack, mr, revenueTxt, revenuePos, -dy, revenueHash);
        }
        else if (speedChanged)
        {
            setShow(speedPack, new IdleFloat(ms), speedTxt, speedPos, 0f, speedHash);
        }
        else if (revenueChanged)
        {
            setShow(revenuePack, mr, revenueTxt, revenuePos, 0f, revenueHash);
        }
    }

    /// <summary>Shows one group: its text "x" + <paramref name="m"/>, <paramref name="y"/> above its rest, shifted by its length.</summary>
    public void setShow(RectTransform? pack, IdleFloat m, Text? txt, Vector2 pos, float y, string hash)
    {
        var text = "x" + m.ToString3f();
        if (txt is not null)
        {
            txt.Value = text;
        }
        if (pack is not null)
        {
            // The interface's y grows downward: "above" is a smaller y.
            pack.AnchoredPosition = new Vector2(pos.X + dx * text.Length, pos.Y - y);
        }
        // A row out of sight shows nothing, rather than a stale popup when it comes back.
        if (anim is { IsActiveAndEnabled: true })
        {
            anim.SetTrigger(hash);
            darkAnim?.SetTrigger(playHash);
        }
    }

    protected override void Start()
    {
        if (speedPack is not null)
        {
            speedPos = speedPack.AnchoredPosition;
        }
        if (revenuePack is not null)
        {
            revenuePos = revenuePack.AnchoredPosition;
        }
    }
}

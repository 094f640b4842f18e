using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Prestige;

/// <summary>
/// A black plane over everything: clear, it swallows every tap; fading in, it darkens by one opacity unit a
/// second. A scene that a reincarnation loaded starts black and clears.
/// </summary>
public sealed class ScreenFade : Component, IScreenFader
{
    /// <summary>The plane; a touch blocker, drawn in its colour.</summary>
    public TouchBlocker? plane;

    public bool fading;

    /// <summary>+1 darkening, −1 clearing.</summary>
    public float dir = 1f;

    /// <summary>The plane's opacity, 0 clear to 1 black.</summary>
    public float buf;

    public void block()
    {
        buf = 0f;
        Show();
    }

    public void fadeIn()
    {
        buf = 0f;
        dir = 1f;
        fading = true;
        Show();
    }

    public void fadeOut()
    {
        buf = 1f;
        dir = -1f;
        fading = true;
        Show();
    }

    protected override void Awake()
    {
        if (GameManager.isAfterClaim)
        {
            fadeOut();
        }
        else
        {
            plane?.GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!fading)
        {
            return;
        }
        buf += Time.DeltaTime * dir;
        if (dir < 0f && buf < 0f)
        {
            fading = false;
            plane?.GameObject.SetActive(false);
            return;
        }
        if (buf >= 1f)
        {
            fading = false;
        }
        Apply();
    }

    private void Show()
    {
        plane?.GameObject.SetActive(true);
        Apply();
    }

    private void Apply()
    {
        if (plane is not null)
        {
            plane.Color = plane.Color.WithAlpha(GameMath.Clamp01(buf));
        }
    }
}

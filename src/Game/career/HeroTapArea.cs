using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Career;

/// <summary>Taps on the hero speed him up; he dips a little under each one.</summary>
public sealed class HeroTapArea : Component, IPointerHandler
{
    public const float DipTime = 0.14f;
    public const float DipScale = 0.93f;

    private float _dip;

    public void OnPointerDown(Vector2 position) => tap();

    /// <summary>One tap on the hero, wherever it comes from.</summary>
    public void tap()
    {
        Character.Instance?.speedUp();
        _dip = DipTime;
        Transform.LocalScale = new Vector2(DipScale);
    }

    public void OnPointerUp(Vector2 position)
    {
    }

    public void OnPointerClick(Vector2 position)
    {
    }

    protected override void Update()
    {
        if (_dip <= 0f)
        {
            return;
        }
        _dip -= Time.DeltaTime;
        var scale = _dip > 0f ? 1f - (1f - DipScale) * (_dip / DipTime) : 1f;
        Transform.LocalScale = new Vector2(scale);
    }
}

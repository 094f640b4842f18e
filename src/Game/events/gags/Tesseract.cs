using Engine.Animation;
using Engine.Scenes;
using Game.Career;

namespace Game.Events.Gags;

/// <summary>The strange tesseract floating over the city: a tap on it is a special tap of the hero, worth four.</summary>
public sealed class Tesseract : Component
{
    public const string hashShine = "shine";

    public Animator? anim;

    public Character? hero;

    public void shine()
    {
        hero?.specialSpeedUp();
        anim?.SetTrigger(hashShine);
    }
}

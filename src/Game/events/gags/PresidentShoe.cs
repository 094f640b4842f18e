using Engine.Animation;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Game.Career;

namespace Game.Events.Gags;

/// <summary>
/// The president's shoe: a tap throws it at the president, who ducks; it lands back in its place when its flight
/// ends. The faster the hero works, the faster it flies.
/// </summary>
public sealed class PresidentShoe : Component
{
    public const string hashshoe = "shoe";

    /// <summary>The shoe lying in its place.</summary>
    public GameObject? shoe;

    public Button? shoeButton;

    /// <summary>The shoe's flight.</summary>
    public Animator? shoeAnim;

    /// <summary>The president, who ducks.</summary>
    public Animator? presidentAnim;

    public Character? hero;

    public void onShoeClick()
    {
        shoe?.SetActive(false);
        shoeButton?.GameObject.SetActive(false);
        shoeAnim?.SetTrigger(hashshoe);
        presidentAnim?.SetTrigger(hashshoe);
        if (shoeAnim is not null)
        {
            shoeAnim.Speed = hero?.getAnimSpeed() ?? 1f;
        }
    }

    /// <summary>The end of the shoe's flight: it lies in its place again.</summary>
    public void onAnimationEvent()
    {
        shoe?.SetActive(true);
        shoeButton?.GameObject.SetActive(true);
    }

    protected override void Start() => shoeButton?.GameObject.SetActive(true);

    protected override void OnDisable()
    {
        if (shoeButton is { GameObject.IsDestroyed: false })
        {
            shoeButton.GameObject.SetActive(false);
        }
        Log.Info("President disabled");
    }
}

using Engine.Animation;
using Engine.Scenes;

namespace Game.Career;

/// <summary>Plays a state of its object's animator from the start each time the object is shown.</summary>
public sealed class PlayOnEnable : Component
{
    public string state = "";

    protected override void OnEnable() => GameObject.GetComponent<Animator>()?.Play(state);
}

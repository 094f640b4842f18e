using Engine.Animation;
using Engine.Scenes;

namespace Game.Settings;

/// <summary>Plays its popup's show animation from the start each time the popup opens.</summary>
public sealed class ShowOnEnable : Component
{
    protected override void OnEnable() => GameObject.GetComponent<Animator>()?.Play(PopupFrame.ShowState);
}

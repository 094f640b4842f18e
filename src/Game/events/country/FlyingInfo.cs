using Engine.Scenes;
using Game.Core;
using Game.Ui;

namespace Game.Events.Country;

/// <summary>The travel information panel: what travels with the player, and a ticket to each country.</summary>
public sealed class FlyingInfo : Component, IBackLayer
{
    public GameObject? panel;

    public bool IsOpen => panel is { ActiveSelf: true };

    public void Close() => onExit();

    public void onOpen() => PopupCard.Open(panel);

    public void onExit() => panel?.SetActive(false);

    /// <summary>Travels to country <paramref name="s"/>.</summary>
    public void onTicket(int s) => GameManager.Instance?.fly(s);
}

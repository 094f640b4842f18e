using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Presentation;

/// <summary>The travel information panel: the countries' tickets; a ticket flies the hero there.</summary>
public sealed class FlyingInfo : Component, IBackLayer
{
    public const string ShowState = "show";

    public GameObject? panel;

    /// <summary>The ticket buttons by country number; the country the hero is in has none to press.</summary>
    public Button?[] tickets = [];

    /// <summary>The country number of this scene.</summary>
    public int current;

    bool IBackLayer.IsOpen => panel?.ActiveSelf == true;

    public void onOpen()
    {
        if (panel is null)
        {
            return;
        }
        panel.SetActive(true);
        panel.GetComponent<Animator>()?.Play(ShowState);
    }

    public void onExit() => panel?.SetActive(false);

    /// <summary>Travels to country <paramref name="s"/> (0 the first, 1 the second).</summary>
    public void onTicket(int s)
    {
        if (s == current)
        {
            return;
        }
        onExit();
        GameManager.Instance?.fly(s);
    }

    void IBackLayer.Close() => onExit();

    protected override void Start()
    {
        for (var s = 0; s < tickets.Length; s++)
        {
            if (tickets[s] is { } ticket)
            {
                ticket.Interactable = s != current;
            }
        }
    }
}

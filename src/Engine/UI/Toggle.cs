/*
 * Holds an on/off state, mirrors it in two optional objects and reports changes. Taps and the IsOn
 * setter both go through SetIsOn, which turns off the rest of the group, refreshes the graphics
 * and then raises the event. The group calls SetIsOn back on its other toggles.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>An on/off control; the on graphic is shown while on, the off graphic while off.</summary>
public sealed class Toggle : Component, IPointerHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public bool Interactable { get; set; } = true;

    public GameObject? OnGraphic { get; set; }

    public GameObject? OffGraphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
        }
    }

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => SetIsOn(value);
    }

    /// <summary>Sets the state without raising <see cref="ValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        RefreshGraphics();
    }

    public void OnPointerDown(Vector2 position)
    {
    }

    public void OnPointerUp(Vector2 position)
    {
    }

    public void OnPointerClick(Vector2 position)
    {
        if (!Interactable)
        {
            return;
        }
        // In a group that must keep a choice, tapping the lit toggle does nothing; setting IsOn to
        // false from code still works.
        if (_isOn && _group is not null && !_group.AllowSwitchOff)
        {
            return;
        }
        SetIsOn(!_isOn);
    }

    internal void SetIsOn(bool value)
    {
        if (_isOn == value)
        {
            return;
        }
        // The state is stored before the group is told. The others are switched off with false,
        // which never reaches the group again, and their events come before this one.
        _isOn = value;
        if (value)
        {
            _group?.TurnOthersOff(this);
        }
        RefreshGraphics();
        ValueChanged?.Invoke(value);
    }

    protected override void Awake() => RefreshGraphics();

    protected override void OnDestroy() => _group?.Remove(this);

    private void RefreshGraphics()
    {
        OnGraphic?.SetActive(_isOn);
        OffGraphic?.SetActive(!_isOn);
    }
}

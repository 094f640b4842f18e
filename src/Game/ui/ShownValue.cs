using Game.Core;

namespace Game.Ui;

/// <summary>
/// What a label shows, remembered so that its text is rebuilt only when the value or its form changes:
/// per-frame refreshes then cost a comparison instead of a string.
/// </summary>
internal struct ShownValue
{
    private bool _set;
    private int _form;
    private float _d;
    private short _m;

    /// <summary>True when the label must be rewritten to show <paramref name="value"/> in <paramref name="form"/>.</summary>
    public bool Changes(int form, IdleFloat value)
    {
        if (_set && _form == form && _d == value.d && _m == value.m)
        {
            return false;
        }
        _set = true;
        _form = form;
        _d = value.d;
        _m = value.m;
        return true;
    }

    public bool Changes(int form, int value) => Changes(form, new IdleFloat { d = value });
}

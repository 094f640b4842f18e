using Game.Core;

namespace Game.Ui;

/// <summary>
/// What a label shows, remembered so that its text is rebuilt only when the value, its form or the number
/// notation changes: per-frame refreshes then cost a comparison instead of a string.
/// </summary>
internal struct ShownValue
{
    private bool _set;
    private int _form;
    private float _d;
    private short _m;
    private NumberNotation _notation;

    /// <summary>True when the label must be rewritten to show <paramref name="value"/> in <paramref name="form"/>.</summary>
    public bool Changes(int form, IdleFloat value)
    {
        var notation = IdleFloat.notation;
        if (_set && _form == form && _d == value.d && _m == value.m && _notation == notation)
        {
            return false;
        }
        _set = true;
        _notation = notation;
        _form = form;
        _d = value.d;
        _m = value.m;
        return true;
    }

    public bool Changes(int form, int value) => Changes(form, new IdleFloat { d = value });
}

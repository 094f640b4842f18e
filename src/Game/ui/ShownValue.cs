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
    private long _whole;
    private NumberNotation _notation;

    /// <summary>True when the label must be rewritten to show <paramref name="value"/> in <paramref name="form"/>.</summary>
    public bool Changes(int form, IdleFloat value) => Changes(form, value.d, value.m, 0);

    public bool Changes(int form, int value) => Changes(form, value, 0, 0);

    /// <summary>A whole number too large for a float to tell apart from its neighbours.</summary>
    public bool Changes(int form, long value) => Changes(form, 0f, 0, value);

    private bool Changes(int form, float d, short m, long whole)
    {
        var notation = IdleFloat.notation;
        if (_set && _form == form && _d == d && _m == m && _whole == whole && _notation == notation)
        {
            return false;
        }
        _set = true;
        _form = form;
        _d = d;
        _m = m;
        _whole = whole;
        _notation = notation;
        return true;
    }
}

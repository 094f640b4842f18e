using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Settings;

/// <summary>
/// The settings entry for how numbers are written: the game's suffixes, scientific or engineering. It sets the
/// process-wide notation of the big-number type, so every label follows it; saved data never uses it.
/// </summary>
/// <remarks>Loads at creation, before labels write their first texts.</remarks>
public sealed class NotationSetting : Component
{
    public const string notationKey = "number_notation_key";
    public const string Prefix = "Numbers: ";

    /// <summary>The names shown for each notation, by its value.</summary>
    public static readonly IReadOnlyList<string> Names = ["Suffixes", "Scientific", "Engineering"];

    /// <summary>The amount the entry shows in the chosen notation, so the player sees what it looks like.</summary>
    public static readonly IdleFloat Sample = new(123.4f, 14);

    public Text? nameText;
    public Text? sampleText;

    /// <summary>Raised after the player chose another notation, for the labels that write their text only on a change.</summary>
    public event Action? OnNotationChange;

    /// <summary>Suffixes → scientific → engineering → suffixes.</summary>
    public void onNotation()
    {
        IdleFloat.notation = (NumberNotation)(((int)IdleFloat.notation + 1) % Names.Count);
        SaveBroker.SetIntG(notationKey, (int)IdleFloat.notation);
        show();
        OnNotationChange?.Invoke();
    }

    protected override void Awake()
    {
        var stored = SaveBroker.GetIntG(notationKey, (int)NumberNotation.Suffixes);
        if (stored < 0 || stored >= Names.Count)
        {
            Log.Warn($"Stored \"{notationKey}\" is {stored}, not a notation from 0 to {Names.Count - 1}; reading {Names[0]} instead.");
            stored = (int)NumberNotation.Suffixes;
        }
        IdleFloat.notation = (NumberNotation)stored;
        show();
    }

    private void show()
    {
        if (nameText is not null)
        {
            nameText.Value = Prefix + Names[(int)IdleFloat.notation];
        }
        if (sampleText is not null)
        {
            sampleText.Value = Sample.ToString();
        }
    }
}

namespace Game.Ui;

/// <summary>The currencies a <see cref="CurrencyLabel"/> can poll; prestige is shown by the wallet's own label.</summary>
public enum CurrencyKind : byte
{
    Gold,
    Diamonds,
    Tokens,
}

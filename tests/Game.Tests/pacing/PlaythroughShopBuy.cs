namespace Game.Tests.Pacing;

/// <summary>A diamond-shop purchase: the item's index and name, and when it was bought.</summary>
internal sealed record PlaythroughShopBuy(int Item, string Name, double Play, double Wall);

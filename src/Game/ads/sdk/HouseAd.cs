using Engine.Graphics;

namespace Game.Ads.Sdk;

/// <summary>One of the game's own adverts for one of its features, shown by the stand-in SDK.</summary>
public sealed record HouseAd(string Feature, string Headline, string Body, string Slogan, Color Accent, VectorSprite Icon);

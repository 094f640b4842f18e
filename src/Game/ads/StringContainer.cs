namespace Game.Ads;

/// <summary>A handler that takes a placement name.</summary>
public delegate void StringContainer(string placement);

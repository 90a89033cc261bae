namespace Platform.Ads;

/// <summary>What a watched ad pays, as its provider names it. Games usually grant their own reward instead.</summary>
public readonly record struct AdReward(string Type, double Amount);

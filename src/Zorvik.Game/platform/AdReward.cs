namespace Zorvik.Game;

/// <summary>The reward the ad network grants for a watched video, as its dashboard names it.</summary>
public readonly record struct AdReward(double Amount, string Type);

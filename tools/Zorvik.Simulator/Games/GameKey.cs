namespace Zorvik.Simulator.Games;

/// <summary>One simulated game: its A/B case, its seed and its player model; its rows depend on these alone.</summary>
readonly record struct GameKey(string Case, int Seed, string Player);

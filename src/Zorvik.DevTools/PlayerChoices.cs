using Zorvik.Engine;

namespace Zorvik.DevTools;

/// <summary>
/// A model's draws, from a random source of their own, so the game's own draws stay those of its seed. Times
/// are drawn between half and one and a half of the model's mean.
/// </summary>
public sealed class PlayerChoices(PlayerModel model, int seed)
{
    readonly Rng random = new(seed);

    public PlayerModel Model => model;

    public double Reaction() => Around(model.ReactionSeconds);

    public double Hesitation() => Around(model.HesitationSeconds);

    public bool DropsWrong() => Chance(model.WrongDropShare);

    public bool TakesVideo() => Chance(model.VideoChance);

    public bool Shops() => Chance(model.ShopChance);

    public bool Leaves() => Chance(model.LeaveChance);

    /// <summary>Seconds into a level at which a player who leaves it does.</summary>
    public double LeavingAfter() => random.Range(10f, 40f);

    /// <summary>One of this many things, alike.</summary>
    public int Index(int count) => random.Index(count);

    double Around(float mean) => mean * random.Range(0.5f, 1.5f);

    bool Chance(float chance) => chance > 0 && random.Value() < chance;
}

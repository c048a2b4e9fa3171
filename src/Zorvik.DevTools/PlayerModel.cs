namespace Zorvik.DevTools;

/// <summary>
/// How a simulated person plays, as numbers the scripted player follows: the mean seconds before each look and
/// move, the mean seconds held over a box before letting go, the share of drops aimed at a box of another
/// model, and the chances to take an offered video, to open the shop in a level whose money reaches something,
/// and to leave a level before its end.
/// </summary>
public sealed record PlayerModel(
    string Name, float ReactionSeconds, float HesitationSeconds, float WrongDropShare, float VideoChance, float ShopChance, float LeaveChance)
{
    public static readonly PlayerModel Casual = new("casual", ReactionSeconds: 0.6f, HesitationSeconds: 0.3f, WrongDropShare: 0.1f,
        VideoChance: 0.3f, ShopChance: 0.4f, LeaveChance: 0.05f);

    public static readonly PlayerModel Skilled = new("skilled", ReactionSeconds: 0.25f, HesitationSeconds: 0.1f, WrongDropShare: 0.02f,
        VideoChance: 0.7f, ShopChance: 0.9f, LeaveChance: 0.01f);

    public static IReadOnlyList<PlayerModel> All { get; } = [Casual, Skilled];

    /// <summary>The model of that name, or null.</summary>
    public static PlayerModel? Named(string name) => All.FirstOrDefault(model => model.Name == name);
}

namespace Zorvik.Game.Content.Models;

/// <summary>Every model recipe of the game, gathered from the group files.</summary>
public static class ModelCatalogue
{
    /// <summary>One recipe a model, pick-ups and power-ups included; built once, on first use.</summary>
    public static IReadOnlyList<ModelRecipe> All { get; } =
    [
        .. SportBallsMeshes.All(),
    ];
}

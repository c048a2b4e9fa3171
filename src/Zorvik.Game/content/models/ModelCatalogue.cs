namespace Zorvik.Game.Content.Models;

/// <summary>Every model recipe of the game, gathered from the group files.</summary>
public static class ModelCatalogue
{
    /// <summary>One recipe a model, pick-ups and power-ups included; built once, on first use.</summary>
    public static IReadOnlyList<ModelRecipe> All { get; } =
    [
        .. SportBallsMeshes.All(),
        .. WholeFruitsMeshes.All(),
        .. VegetablesMeshes.All(),
        .. InteriorMeshes.All(),
        .. GadgetsMeshes.All(),
        .. StationeryMeshes.All(),
        .. WearablesMeshes.All(),
        .. StreetMeshes.All(),
        .. BirdsMeshes.All(),
        .. SnacksMeshes.All(),
        .. EmojiMeshes.All(),
        .. HardwareMeshes.All(),
        .. TreasureMeshes.All(),
        .. BottlesAndSoapMeshes.All(),
        .. DrinkwareMeshes.All(),
        .. GardenFruitsMeshes.All(),
        .. CosmeticsMeshes.All(),
        .. ToysMeshes.All(),
        .. NetGamesMeshes.All(),
        .. SweetsMeshes.All(),
        .. FriesAndNutsMeshes.All(),
        .. DeskMeshes.All(),
        .. KeyPickupMeshes.All(),
        .. AudioVisualMeshes.All(),
        .. VehiclesMeshes.All(),
        .. KitchenMeshes.All(),
        .. PlantsMeshes.All(),
        .. SneakersMeshes.All(),
    ];
}

using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The level controller's template lists and the pick-up and power-up templates. Each model lives in one
/// list; the fruits of the juice level are regular objects too, so the box labels find their pictures.
/// </summary>
public sealed class TemplateLists
{
    /// <summary>Gift objects won at the stand; the first is the first one offered.</summary>
    public static readonly Models[] SpecialModels =
    [
        Models.Piggy_01, Models.Star_01, Models.Camera_01, Models.HeadPhones_01,
        Models.CupCake_01, Models.Icecream_01, Models.Clock_01, Models.Perfume_01,
    ];

    /// <summary>Premium objects sold in the shop, at <see cref="VIPPrices"/>.</summary>
    public static readonly Models[] VIPModels =
    [
        Models.Sneakers_01, Models.Sneakers_02, Models.Sneakers_03, Models.Sneakers_04,
        Models.Sneakers_05, Models.Car_01, Models.Tractor_01, Models.TV_01,
    ];

    /// <summary>Shop price of each premium object, by its index; dearer further down the list.</summary>
    /// <remarks>From level 6 on a main level with its share of bonus levels pays about 600, so one object is three to five levels' money.</remarks>
    public static readonly int[] VIPPrices = [2000, 2000, 2200, 2200, 2500, 2500, 2800, 3000];

    /// <summary>Prizes of the chest screen, won in this order.</summary>
    public static readonly Models[] KeyObjectModels =
    [
        Models.Lock_01, Models.Lipstick_01, Models.Magnifier_01,
        Models.Water_Gun_01, Models.Blender_Obj_01, Models.HeadPhones_02,
    ];

    /// <summary>The fruits that juice levels pour out; each is also a regular object.</summary>
    public static readonly Models[] FruitModels =
    [
        Models.Banana_01, Models.Grape_01, Models.Peach_01, Models.WaterMelon_01,
        Models.Pear_01, Models.Kiwi_01, Models.Strawberry_01, Models.Cherry_01,
    ];

    /// <summary>Models that are never sorted as ordinary objects, or belong to the treasure of the bonus level.</summary>
    static readonly Models[] NotRegular = [Models.Magnet, Models.Key, Models.Jeweleries];

    /// <summary>Every other model, in number order.</summary>
    public static readonly Models[] RegularModels =
    [
        .. Enum.GetValues<Models>().Except([.. NotRegular, .. SpecialModels, .. VIPModels, .. KeyObjectModels]),
    ];

    public TemplateLists(ObjectTemplates templates)
    {
        objPrefabs = [.. RegularModels.Select(model => templates[model])];
        specialPrefabs = [.. SpecialModels.Select(model => templates[model])];
        VIPPrefabs = [.. VIPModels.Select(model => templates[model])];
        keyPrefabs = [.. KeyObjectModels.Select(model => templates[model])];
        dollarPrefabs = [.. templates.Treasure];
        fruitsPrefabs = [.. FruitModels.Select(model => templates[model])];
        keyPrefab = templates[Models.Key];
        magnet = templates[Models.Magnet];
        bomb = BombTemplate.Create(templates.Material);
    }

    /// <summary>Gives the level controller its template lists and the key pick-up, as its scene would.</summary>
    public void Fill(LevelController level)
    {
        level.objPrefabs = [.. objPrefabs];
        level.specialPrefabs = [.. specialPrefabs];
        level.VIPPrefabs = [.. VIPPrefabs];
        level.keyPrefabs = [.. keyPrefabs];
        level.dollarPrefabs = [.. dollarPrefabs];
        level.fruitsPrefabs = [.. fruitsPrefabs];
        level.keyPrefab = keyPrefab;
    }

    public List<GameObject> objPrefabs { get; }
    public List<GameObject> specialPrefabs { get; }
    public List<GameObject> VIPPrefabs { get; }
    public List<GameObject> keyPrefabs { get; }
    public List<GameObject> dollarPrefabs { get; }
    public List<GameObject> fruitsPrefabs { get; }

    /// <summary>The key pick-up a main level may drop.</summary>
    public GameObject keyPrefab { get; }

    /// <summary>The magnet power-up that comes through the pipe.</summary>
    public GameObject magnet { get; }

    /// <summary>The bomb power-up that comes through the pipe.</summary>
    public GameObject bomb { get; }
}

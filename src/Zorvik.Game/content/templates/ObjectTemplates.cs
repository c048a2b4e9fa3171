using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game;

/// <summary>One template for every model that has a recipe, plus the extra looks of the treasure; all drawn with one material.</summary>
public sealed class ObjectTemplates
{
    readonly Dictionary<Models, GameObject> byModel;

    ObjectTemplates(Material material, Dictionary<Models, GameObject> byModel, IReadOnlyList<GameObject> treasure)
    {
        Material = material;
        this.byModel = byModel;
        Treasure = treasure;
    }

    /// <summary>White, so each mesh shows its own vertex colours; shared by every object.</summary>
    public Material Material { get; }

    /// <summary>Every look of the treasure model, the coin first.</summary>
    public IReadOnlyList<GameObject> Treasure { get; }

    /// <summary>The models that have a template.</summary>
    public IReadOnlyCollection<Models> Available => byModel.Keys;

    /// <summary>The template of a model; the treasure's is its coin.</summary>
    public GameObject this[Models model] => byModel.TryGetValue(model, out var template)
        ? template
        : throw new KeyNotFoundException($"No recipe makes a template for {model}.");

    public static ObjectTemplates Build()
    {
        var material = new Material(Color.White) { Name = "objects" };
        var treasure = CreateAll([.. TreasureMeshes.JewelerVariants()], material);
        var recipes = ModelCatalogue.All.Where(recipe => recipe.Model != nameof(Models.Jeweleries)).ToList();
        var templates = CreateAll(recipes, material);
        var byModel = new Dictionary<Models, GameObject>();
        for (int i = 0; i < recipes.Count; i++) byModel.Add(Enum.Parse<Models>(recipes[i].Model), templates[i]);
        byModel.Add(Models.Jeweleries, treasure[0]);
        return new ObjectTemplates(material, byModel, treasure);
    }

    /// <summary>The templates of the recipes, in their order; each is made on its own, so they are made side by side.</summary>
    static GameObject[] CreateAll(IReadOnlyList<ModelRecipe> recipes, Material material)
    {
        var templates = new GameObject[recipes.Count];
        Parallel.For(0, recipes.Count, i => templates[i] = ModelTemplate.Create(recipes[i], material));
        return templates;
    }
}

using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game;

/// <summary>
/// The splash's background: the game in miniature, an open cardboard box low on the screen into which a few
/// of the game's own objects keep tumbling. Only a handful of meshes is made, so it shows on the first frame.
/// </summary>
public static class SplashMiniature
{
    /// <summary>Looking down at the box from in front, into its opening, with room above it for the falling objects.</summary>
    static readonly Vector3 cameraAt = new(0f, 12f, -11.5f);
    static readonly Vector3 lookAt = new(0f, 3.2f, 0.6f);
    const float fieldOfView = 42f;

    /// <summary>Turns the splash's camera onto a new miniature in the active scene.</summary>
    public static void Build(Camera camera)
    {
        camera.Transform.Position = cameraAt;
        camera.Transform.LookAt(lookAt);
        camera.FieldOfView = fieldOfView;
        var sun = new GameObject("Sun");
        sun.Transform.LookAt(new Vector3(0.35f, -1f, 0.45f));
        sun.AddComponent<Light>();

        var box = new GameObject("Splash Box");
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.25f);
        var body = new GameObject("Body");
        body.Transform.SetParent(box.Transform, false);
        body.AddComponent<MeshRenderer>().Mesh = CardboardBox.BodyMesh(BoxShapes.InsideWidth, BoxShapes.InsideDepth, BoxShapes.Height);
        body.GetComponent<MeshRenderer>()!.Material = new Material(Color.White) { Name = "splash box" };

        var tumble = box.AddComponent<SplashTumble>();
        tumble.meshes = [.. Recipes().Select(recipe => recipe.Mesh)];
        tumble.material = new Material(Color.White) { Name = "splash objects" };
    }

    /// <summary>A few favourites, made one by one rather than through the whole catalogue, which the game scene builds.</summary>
    static IEnumerable<ModelRecipe> Recipes() =>
    [
        SportBallsMeshes.Basketball(), WholeFruitsMeshes.Banana(), BirdsMeshes.Duck(), SnacksMeshes.Donut(),
        GardenFruitsMeshes.Strawberry(), DrinkwareMeshes.StripedMug(), SportBallsMeshes.Soccer(),
    ];
}

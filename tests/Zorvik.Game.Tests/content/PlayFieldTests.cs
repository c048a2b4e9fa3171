/*
 * Checks the play field: what the camera shows, where the pointer ray lands, how poured or lost
 * objects end up, and how themes and controllers receive its pieces. The constructor builds a
 * fresh field for each case, while the object templates come from the shared fixture. Camera tests
 * project world points to the screen through AssertOnScreen. Physics tests drop copies, run the
 * simulation and judge the resting places, mostly through AssertOnThePlate.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests.Content;

public sealed class PlayFieldTests : GameTest, IClassFixture<TemplateListsFixture>
{
    readonly TemplateLists lists;
    readonly PlayField playField;

    public PlayFieldTests(TemplateListsFixture fixture)
    {
        lists = fixture.Lists;
        playField = PlayField.Build(new Material());
    }

    Camera MainCamera => playField.MainCamera.GetComponent<Camera>()!;

    /// <summary>
    /// With the field of view the screen fit picks for each shape of screen, the whole plate with its rims,
    /// the row of four boxes and their labels are on screen, with room above for the top bar and below for buttons.
    /// </summary>
    [Theory]
    [InlineData(432, 960, 48f)]
    [InlineData(508, 960, 39f)]
    [InlineData(540, 960, 39f)]
    [InlineData(720, 960, 39f)]
    public void TheCameraShowsThePlateTheRowAndTheLabels(int width, int height, float fieldOfView)
    {
        Runtime.Screen.Resize(width, height);
        // The angle is set by hand, so this covers the framing at that angle and not the choice of
        // it.
        MainCamera.FieldOfView = fieldOfView;
        float rim = FieldLayout.PlateHalfWidth + FieldLayout.RimThickness;
        float near = FieldLayout.PlateNear - FieldLayout.RimThickness, far = FieldLayout.PlateFar + FieldLayout.RimThickness;
        // The outermost boxes are taken to stand at X = 4.35, and half a box is added to reach
        // their outer sides.
        float rowEdge = 4.35f + BoxShapes.OuterWidth / 2f, rowBack = FieldLayout.BoxRowZ + BoxShapes.OuterDepth / 2f;
        Vector3[] plate = [new(-rim, FieldLayout.RimHeight, near), new(rim, FieldLayout.RimHeight, near), new(-rim, 0f, far), new(rim, 0f, far)];
        Vector3[] row = [new(-rowEdge, BoxShapes.Height, rowBack), new(rowEdge, BoxShapes.Height, rowBack), new(-rowEdge, 0f, FieldLayout.BoxRowZ - 1.2f)];
        var labelTop = new Vector3(4.35f, BoxShapes.Height + 1.8f, rowBack);

        Assert.All([.. plate, .. row], point => AssertOnScreen(point, 0f, 1f));
        // The top 12 per cent must stay free: on a screen 960 high, the label may not rise above Y
        // = 115.2.
        AssertOnScreen(labelTop, 0.12f, 1f);
        // The plate is checked a second time with a stricter bottom limit, 864 of 960, which keeps
        // the lowest tenth free.
        Assert.All(plate, point => AssertOnScreen(point, 0f, 0.9f));
    }

    /// <summary>
    /// Screen Y grows downwards, so fromTop and toBottom are fractions of the height measured from
    /// the top edge. A positive Z is required because a point behind the camera can also project to
    /// coordinates within the screen.
    /// </summary>
    void AssertOnScreen(Vector3 world, float fromTop, float toBottom)
    {
        var screen = MainCamera.WorldToScreenPoint(world);
        var size = Runtime.Screen.Size;
        Assert.True(screen.Z > 0 && screen.X >= 0 && screen.X <= size.X && screen.Y >= fromTop * size.Y && screen.Y <= toBottom * size.Y,
            $"{world} is at {screen} on a {size} screen");
    }

    [Fact]
    public void ThePointerRayFindsThePlateUnderTheFinger()
    {
        var target = new Vector3(2f, 0f, -3f);
        // The point is projected to the screen and the ray is cast back through that pixel, so
        // projection and ray must agree to within 0.05.
        var screen = MainCamera.WorldToScreenPoint(target);
        Runtime.Step(1f / 60f);

        var hits = Runtime.Physics.RaycastAll(MainCamera.ScreenPointToRay(new Vector2(screen.X, screen.Y)));

        // The ray may meet other colliders too, but exactly one hit may carry the floor tag.
        var floor = Assert.Single(hits, hit => hit.Collider.GameObject.CompareTag("floor"));
        Assert.True(Vector3.Distance(target, floor.Point) < 0.05f, $"the plate was met at {floor.Point}");
    }

    [Fact]
    public void ThePipePoursOntoThePlateAndParksOutOfSight()
    {
        var pipe = playField.Pipe;
        Assert.False(pipe.ActiveSelf);
        Assert.Equal(new Vector3(0f, 20f, 0f), pipe.Transform.LocalPosition);
        // A negative Y lies above the top edge of the screen.
        Assert.True(MainCamera.WorldToScreenPoint(playField.SpawnPoint.Position).Y < 0f, "the parked pipe's mouth is on screen");

        pipe.SetActive(true);
        pipe.Transform.LocalPosition = Vector3.Zero;
        var poured = new List<GameObject>();
        for (int i = 0; i < 200; i++)
        {
            // The modulo cycles through the ordinary templates, so the pour is a mix of shapes.
            var template = lists.objPrefabs[i % lists.objPrefabs.Count];
            poured.Add(GameObject.Instantiate(template, playField.SpawnPoint.Position, template.Transform.Rotation, playField.ObjHolder));
            // The short gap spreads the 200 objects over 4 seconds, so they do not all start
            // inside one another at the spawn point.
            Runtime.RunFor(0.02f);
        }
        Runtime.RunFor(6f);

        Assert.All(poured, go => AssertOnThePlate(go.Transform.Position, go.Name));
    }

    /// <summary>An object that leaves the plate, however it got there, comes back onto it.</summary>
    [Theory]
    [InlineData(-9f, -1f, 0f)]
    [InlineData(12f, -1f, 7f)]
    [InlineData(0f, -1f, 12f)]
    [InlineData(3f, -1f, -12f)]
    [InlineData(0f, -12f, 0f)]
    public void ALostObjectComesBackOntoThePlate(float x, float y, float z)
    {
        // Each start is below plate level: four are off towards the sides or ends, and the last is
        // deep underneath the middle.
        var lost = GameObject.Instantiate(lists.objPrefabs[0], new Vector3(x, y, z), Quaternion.Identity, playField.ObjHolder);

        Runtime.RunFor(5f);

        AssertOnThePlate(lost.Transform.Position, lost.Name);
    }

    [Fact]
    public void NothingStaysOnTheBoxesBacks()
    {
        var boxes = new Zorvik.Game.BoxTemplates(new Material());
        var box = GameObject.Instantiate(boxes.Box, playField.BoxHolder);
        // This is the Z of the middle of the back wall: its outer face less half its thickness. An
        // object released above it could balance there.
        float backTop = FieldLayout.BoxRowZ + BoxShapes.OuterDepth / 2f - BoxShapes.Wall / 2f;
        var stuck = GameObject.Instantiate(lists.objPrefabs[3], new Vector3(0.6f, BoxShapes.Height + 0.6f, backTop), Quaternion.Identity, playField.ObjHolder);

        Runtime.RunFor(4f);

        // It must have moved at least 0.3 towards the plate; merely trembling on the wall does not
        // count.
        Assert.True(stuck.Transform.Position.Z < backTop - 0.3f, $"{stuck.Name} is still at {stuck.Transform.Position}");
        // The box is needed only as an obstacle, and the discard marks the variable as used.
        _ = box;
    }

    /// <summary>
    /// The upper limit of 3 rejects an object that is within the plate's outline but still high
    /// above it.
    /// </summary>
    void AssertOnThePlate(Vector3 p, string name) =>
        Assert.True(MathF.Abs(p.X) < FieldLayout.PlateHalfWidth && p.Z > FieldLayout.PlateNear && p.Z < FieldLayout.PlateFar && p.Y > 0f && p.Y < 3f,
            $"{name} ended at {p}");

    [Fact]
    public void TheThemesRecolourThePiecesDrawnWithTheSharedMaterials()
    {
        // The themes and the field's pieces are set before the manager is attached to a game
        // object, so it already has them when it joins the scene.
        var themes = new ThemeManager { themes = Themes.Build() };
        playField.Fill(themes);
        new GameObject("ThemeManager").AddComponent(themes);

        themes.SetTheme(2);

        var theme = themes.themes[2];
        Assert.Equal(theme.plateColor, MaterialOf(playField.Plate).Color);
        Assert.Equal(theme.floorColor, MaterialOf(playField.Floor).Color);
        Assert.Same(theme.floorTexture, MaterialOf(playField.Floor).Texture);
        var railColours = playField.Rail.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material!.Color).ToList();
        // The rail is made of several pieces in no promised order, so both colours are searched
        // for among all its renderers.
        Assert.Contains(theme.railBodyColor, railColours);
        Assert.Contains(theme.railColor, railColours);
        // Recolouring works because the pieces share one material object; a piece with its own
        // copy would keep the old colour.
        Assert.All(playField.Plate.GetComponentsInChildren<MeshRenderer>(), r => Assert.Same(playField.Materials.Plate, r.Material));
    }

    static Material MaterialOf(GameObject go) => go.GetComponent<MeshRenderer>()!.Material!;

    [Fact]
    public void FillHandsThePiecesToTheirUsers()
    {
        var level = new GameObject("LevelController").AddComponent<LevelController>();
        var game = new GameObject("GameController").AddComponent<GameController>();
        var hand = new GameObject("Hand").AddComponent<CatchObject>();

        playField.Fill(level);
        playField.Fill(game);
        playField.Fill(hand);

        // Comparing tuples checks the four references at once, each against the field's own piece.
        Assert.Equal((playField.ObjHolder, playField.Pipe, playField.SpawnPoint, playField.BoxHolder), (level.objHolder!, level.pipe!, level.spawnPoint!, level.boxHolder!));
        Assert.Same(playField.MainCamera, game.mainCamera);
        Assert.Same(playField.Stand.Camera, game.standCamera);
        Assert.Equal((PlayField.HandDistance, PlayField.HandDistance), (hand.distance, hand.tmpDistance));
        Assert.Equal("MainCamera", playField.MainCamera.Tag);
        // At local zero the camera takes its place in the world from its parent.
        Assert.Equal(Vector3.Zero, playField.MainCamera.Transform.LocalPosition);
        Assert.False(playField.Stand.Camera.ActiveSelf);
        Assert.Equal("floor", playField.Plate.Tag);
    }
}

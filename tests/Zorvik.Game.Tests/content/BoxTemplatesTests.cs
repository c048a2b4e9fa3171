/*
 * Checks the box, juice box and chest templates by copying them into a built play field, running
 * the simulation and reading back positions, flags and materials. The constructor wires one level
 * controller from the object templates, the field and the boxes, so a test starts from a complete
 * level. Tests of behaviour go through OpenBox, which brings a filled box to rest and open before
 * anything is dropped on it. Tests of structure copy the template directly. Waits with
 * Runtime.RunFor come before assertions about motion, because the outcome depends on simulated
 * time having passed.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using GameBoxTemplates = Zorvik.Game.BoxTemplates;

namespace Zorvik.Game.Tests.Content;

public sealed class BoxTemplatesTests : GameTest, IClassFixture<TemplateListsFixture>
{
    readonly TemplateLists lists;
    readonly PlayField playField;
    readonly GameBoxTemplates boxes;
    readonly LevelController level;

    public BoxTemplatesTests(TemplateListsFixture fixture)
    {
        // This is set through the type and so is shared by all instances; it is assigned before
        // the controller exists so that the level is built under a known number.
        GameMaster.level = 2;
        lists = fixture.Lists;
        playField = PlayField.Build(new Material());
        boxes = new GameBoxTemplates(new Material());
        // xUnit constructs the class anew for each case, so boxes and objects registered with this
        // controller do not carry over to the next case.
        level = new GameObject("LevelController").AddComponent<LevelController>();
        lists.Fill(level);
        playField.Fill(level);
        boxes.Fill(level);
    }

    /// <summary>
    /// Names are passed instead of templates because member data is static and is read without an
    /// instance, while the templates are built in the constructor.
    /// </summary>
    public static TheoryData<string> Kinds() => ["box", "juice", "chest"];

    /// <summary>
    /// An unknown name yields the plain box, so a new kind needs an arm here as well as an entry in
    /// Kinds, or its cases would test the wrong template.
    /// </summary>
    BoxScript Template(string kind) => kind switch { "juice" => boxes.JuiceBox, "chest" => boxes.Chest, _ => boxes.Box };

    /// <summary>A box made as the level makes one: from the template under the holder, filled, slid into its slot and open.</summary>
    BoxScript OpenBox(string kind, Models model, int count)
    {
        var box = GameObject.Instantiate(Template(kind), playField.BoxHolder);
        // Starting ten units along X gives the box a way to travel, since GetIn is then told to
        // bring it to local zero.
        box.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        // The test instantiates the box itself, so it also has to enter it in the level's list.
        level.boxes.Add(box);
        box.FillRequierements(model, count);
        box.GetIn(Vector3.Zero, 0f);
        // Callers read the lid or drop objects as soon as this returns, so the wait must outlast
        // both the slide and the opening.
        Runtime.RunFor(3f);
        return box;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ACopyOfATemplateRefersToItsOwnParts(string kind)
    {
        var box = GameObject.Instantiate(Template(kind), playField.BoxHolder);

        // The chest is checked without info, sr and countTxt, which the other two kinds must have.
        // A null entry fails the test as well, because its Transform is read below.
        SceneObject?[] parts = [box.body, box.lid, box.doneSprite, box.boxInput, box.inputParticle, .. kind == "chest" ? Array.Empty<SceneObject?>() : [box.info, box.sr, box.countTxt]];
        // Parts are a mix of game objects and components, so the Transform is reached in two ways.
        // A reference still pointing into the template would climb to the template's root without
        // meeting the copy.
        Assert.All(parts, part => Assert.True(IsPartOf(part is GameObject go ? go.Transform : ((Component)part!).Transform, box.Transform), $"{part} is not in the copy"));
        Assert.Same(box, box.boxInput!.mainBox);
        Assert.True(box.boxInput.GetComponent<Collider>()!.IsTrigger);
        if (box is FruitBoxScript juice)
        {
            Assert.True(IsPartOf(juice.juiceObj!.Transform, box.Transform));
            Assert.True(IsPartOf(juice.splashParticle!.Transform, box.Transform));
        }
    }

    /// <summary>
    /// Climbs the parents from the part to the root; the box counts as part of itself, and a null
    /// start gives false.
    /// </summary>
    static bool IsPartOf(Transform part, Transform box)
    {
        for (var t = part; t is not null; t = t.Parent)
            if (t == box) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheMagnetsPullPointLiesInsideTheEntryVolume(string kind)
    {
        var box = GameObject.Instantiate(Template(kind), playField.BoxHolder);
        // The overlap query reads the physics world, so a step is run first to let the new copy
        // take its place there.
        Runtime.Step(1f / 60f);
        var pullPoint = box.Transform.TransformPoint(new Vector3(0f, 3.6f, 0f));

        // The tiny radius makes this a test of the point itself; a larger sphere would also accept
        // a point just outside the volume.
        var inside = Runtime.Physics.OverlapSphere(pullPoint, 0.01f);

        Assert.Contains(box.boxInput!.GetComponent<Collider>(), inside);
    }

    [Fact]
    public void TheLabelShowsTheModelsPictureAndTheCount()
    {
        var box = OpenBox("box", Models.Mug_01, 8);

        Assert.Equal("0/8", box.countTxt!.Text);
        var mug = lists.objPrefabs.Single(t => t.GetComponent<ObjScript>()!.objName == Models.Mug_01);
        // The picture's texture key is resolved back to a mesh, and the label must draw that same
        // mesh object, not merely an equal one.
        Assert.Same(MeshPictures.MeshOf(mug.GetComponent<ObjScript>()!.picture!.TextureKey), box.sr!.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal(Vector3.One, box.info!.Transform.LocalScale);
        Assert.False(box.lid!.ActiveSelf);
    }

    /// <summary>
    /// Every model's label picture has one size and one place whatever the mesh; a flat model shows its top
    /// to the player and a long one lies across the picture, away from the count.
    /// </summary>
    [Fact]
    public void EveryLabelPictureIsCentredAtOneSizeFlatModelsFromAboveLongOnesAcross()
    {
        var box = OpenBox("box", Models.Mug_01, 8);
        var picture = box.sr!.Transform;
        // The picture's origin while the mug is shown is the reference: the centre of each later
        // mesh must land on this same point.
        var slot = picture.Position;
        var toCamera = Vector3.Normalize(FieldLayout.CameraPosition - slot);
        var templates = lists.objPrefabs.Concat(lists.specialPrefabs).Concat(lists.VIPPrefabs).Concat(lists.keyPrefabs).Concat(lists.dollarPrefabs);

        foreach (var template in templates)
        {
            var obj = template.GetComponent<ObjScript>()!;
            // One box is refilled for each template, so size or rotation left over from the
            // previous model would show up here.
            box.FillRequierements(obj.objName, 10);
            var mesh = box.sr.GetComponent<MeshRenderer>()!.Mesh!;
            Assert.Equal(slot, picture.TransformPoint(mesh.Bounds.Center), new VectorTolerance(1e-3f));
            // This is the diagonal of the mesh bounds in world units, which rotation leaves
            // unchanged. With a fitSize and label scale of 1, a mesh of 3 by 4 by 0 has a diagonal
            // of 5 and must be drawn at a scale of 0.2.
            float across = Vector3.Distance(picture.TransformPoint(mesh.Bounds.Min), picture.TransformPoint(mesh.Bounds.Max));
            Assert.Equal(box.sr.fitSize * box.info!.Transform.LossyScale.X, across, 1e-3f);
        }

        box.FillRequierements(Models.Pizza_01, 10);
        // A cosine of 0.7 lets the pizza's up axis lean about 45 degrees away from the camera.
        Assert.True(Vector3.Dot(picture.TransformDirection(Vector3.UnitY), toCamera) > 0.7f, "the pizza shows its top");
        box.FillRequierements(Models.Pencil_02, 10);
        var length = picture.TransformDirection(Vector3.UnitX);
        // The cross product with the world X axis gives the direction that is upright on screen,
        // at right angles to the line of sight.
        var screenUp = Vector3.Normalize(Vector3.Cross(toCamera, Vector3.UnitX));
        // The absolute value accepts either end on top; 0.4 asks for a slope of roughly 24 degrees
        // or more out of the horizontal.
        Assert.True(MathF.Abs(Vector3.Dot(length, screenUp)) > 0.4f, "the pencil runs across the picture");
    }

    /// <summary>Let go over the box at the height objects are carried at, an object falls in and stays within the walls.</summary>
    [Theory]
    [InlineData("box")]
    [InlineData("chest")]
    public void AnObjectOfTheBoxsModelDroppedOverItEndsInside(string kind)
    {
        var model = kind == "chest" ? Models.Jeweleries : Models.Donut_01;
        var box = OpenBox(kind, model, 5);
        // The treasure has several templates of one model, so First is used where Single would
        // throw.
        var template = lists.objPrefabs.Concat(lists.dollarPrefabs).First(t => t.GetComponent<ObjScript>()!.objName == model);

        var obj = GameObject.Instantiate(template, box.Transform.TransformPoint(new Vector3(0.3f, 6f, -0.2f)), Quaternion.Identity, playField.ObjHolder);
        level.allObjects.Add(obj.GetComponent<ObjScript>()!);
        Runtime.RunFor(2f);

        Assert.Equal(1, box.currentCount);
        // Box coordinates make the check independent of where the holder stands; X and Z are
        // measured from the middle, hence the halved widths.
        var local = box.Transform.InverseTransformPoint(obj.Transform.Position);
        float halfWidth = (kind == "chest" ? TreasureChest.InsideWidth : BoxShapes.InsideWidth) / 2f;
        Assert.True(MathF.Abs(local.X) < halfWidth && MathF.Abs(local.Z) < BoxShapes.InsideDepth / 2f && local.Y > 0f && local.Y < BoxShapes.Height,
            $"the object lies at {local} in the box");
    }

    [Fact]
    public void AWrongObjectIsThrownBackOntoThePlate()
    {
        var box = OpenBox("box", Models.Donut_01, 5);
        // The first ordinary template serves as the wrong object, which works only while it is not
        // the donut this box asks for.
        var wrong = GameObject.Instantiate(lists.objPrefabs[0], box.Transform.TransformPoint(new Vector3(0f, 6f, 0f)), Quaternion.Identity, playField.ObjHolder);

        Runtime.RunFor(4f);

        var p = wrong.Transform.Position;
        Assert.Equal(0, box.currentCount);
        Assert.True(p.Z < FieldLayout.PlateFar && p.Z > FieldLayout.PlateNear && p.Y > 0f, $"the refused object ended at {p}");
    }

    [Fact]
    public void AFullBoxShutsItsLidAndShowsTheTick()
    {
        // A count of one lets a single donut fill the box.
        var box = OpenBox("box", Models.Donut_01, 1);
        var donut = lists.objPrefabs.First(t => t.GetComponent<ObjScript>()!.objName == Models.Donut_01);
        GameObject.Instantiate(donut, box.Transform.TransformPoint(new Vector3(0f, 3f, 0f)), Quaternion.Identity, playField.ObjHolder);

        Runtime.RunFor(3f);

        Assert.True(box.isDone);
        Assert.True(box.doneSprite!.ActiveSelf);
        Assert.True(box.lid!.ActiveInHierarchy);
        var lidAt = box.Transform.InverseTransformPoint(box.lid.Transform.Position);
        Assert.True(Vector3.Distance(lidAt, new Vector3(0f, BoxShapes.Height, 0f)) < 0.05f, $"the lid rests at {lidAt}");
    }

    /// <summary>The chest opens backwards: its lid's near edge swings up and over to hang behind the chest, then shuts again.</summary>
    [Fact]
    public void TheChestsLidSwingsOpenBackwardsAndShuts()
    {
        var chest = OpenBox("chest", Models.Jeweleries, 1);
        var lid = chest.lid!;
        // The point is in the lid's own space, one box depth from its hinge. Shut, the hinge is at
        // Z of plus half the depth and the lid reaches forward, so the edge ends at half minus
        // one, which is minus half the depth.
        var nearEdge = new Vector3(0f, 0f, BoxShapes.OuterDepth);

        var open = chest.Transform.InverseTransformPoint(lid.Transform.TransformPoint(nearEdge));
        // Beyond the back face and above the rim means the edge has passed over the hinge.
        Assert.True(open.Z > BoxShapes.OuterDepth / 2f && open.Y > BoxShapes.Height, $"the open lid's edge is at {open}");

        chest.LidIn();
        Runtime.RunFor(3f);
        var shut = chest.Transform.InverseTransformPoint(lid.Transform.TransformPoint(nearEdge));
        Assert.True(Vector3.Distance(shut, new Vector3(0f, BoxShapes.Height, -BoxShapes.OuterDepth / 2f)) < 0.05f, $"the shut lid's edge is at {shut}");
    }

    [Fact]
    public void JuiceRisesATenthOfTheTankForEachFruitAndStaysInside()
    {
        var box = (FruitBoxScript)OpenBox("juice", Models.Kiwi_01, 10);
        var kiwi = lists.fruitsPrefabs.First(t => t.GetComponent<ObjScript>()!.objName == Models.Kiwi_01);
        var fruits = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            fruits.Add(GameObject.Instantiate(kiwi, box.Transform.TransformPoint(new Vector3(0f, 3f, 0f)), Quaternion.Identity, playField.ObjHolder));
            // The fruits go in one at a time, so each is taken before the next arrives.
            Runtime.RunFor(1.2f);
        }
        Runtime.RunFor(1f);

        var juice = box.juiceObj!;
        Assert.Equal(3, box.currentCount);
        Assert.All(fruits, fruit => Assert.True(fruit.IsDestroyed));
        // The fill level is the juice's local Z scale: 3 fruits of 10 give 0.3.
        Assert.Equal(0.3f, juice.Transform.LocalScale.Z, 0.01f);
        var bounds = juice.GetComponent<MeshRenderer>()!.WorldBounds;
        float top = box.Transform.InverseTransformPoint(bounds.Max).Y;
        // The surface must be at least 0.2 above the inner floor, and at most 0.2 above a fifth of
        // the height between floor and rim.
        Assert.InRange(top, BoxShapes.Wall + 0.2f, BoxShapes.Wall + 0.2f * (BoxShapes.Height - BoxShapes.Wall) + 0.2f);
        Assert.Equal(kiwi.GetComponent<ObjScript>()!.objColor, juice.GetComponent<MeshRenderer>()!.Material!.Color);
    }
}

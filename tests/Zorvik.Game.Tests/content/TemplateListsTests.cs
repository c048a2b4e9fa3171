/*
 * Checks how the object templates are sorted into lists, what each template carries, and that it
 * settles when dropped. The fixture builds the lists once and shares them, so tests work on copies
 * and leave the templates unchanged. OwnedLists gives the lists that must not overlap, and
 * EveryTemplate adds the fruits and the two pick-ups for checks on single templates. The drop test
 * receives names from TemplateNames and finds the matching template again.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests.Content;

public sealed class TemplateListsTests(TemplateListsFixture fixture) : GameTest, IClassFixture<TemplateListsFixture>
{
    readonly TemplateLists lists = fixture.Lists;

    /// <summary>
    /// The fruits are left out because they are also in objPrefabs and would count as duplicates;
    /// the names serve the failure messages.
    /// </summary>
    IEnumerable<(string Name, List<GameObject> Templates)> OwnedLists() =>
    [
        (nameof(lists.objPrefabs), lists.objPrefabs), (nameof(lists.specialPrefabs), lists.specialPrefabs),
        (nameof(lists.VIPPrefabs), lists.VIPPrefabs), (nameof(lists.keyPrefabs), lists.keyPrefabs),
        (nameof(lists.dollarPrefabs), lists.dollarPrefabs),
    ];

    /// <summary>
    /// Fruits therefore occur twice here, which does no harm to checks made per template. The bomb
    /// is absent because it has no ObjScript.
    /// </summary>
    IEnumerable<GameObject> EveryTemplate() =>
        [.. OwnedLists().SelectMany(list => list.Templates), .. lists.fruitsPrefabs, lists.keyPrefab, lists.magnet];

    [Fact]
    public void EveryOrdinaryModelIsInExactlyOneListAndThePickUpsInNone()
    {
        foreach (var model in Enum.GetValues<Models>())
        {
            // Lists are counted, not templates, so the treasure's three templates in one list
            // count as one holder.
            var holders = OwnedLists().Where(list => list.Templates.Any(t => t.GetComponent<ObjScript>()!.objName == model)).Select(list => list.Name).ToList();
            if (model is Models.Magnet or Models.Key) Assert.Empty(holders);
            else Assert.True(holders.Count == 1, $"{model} is in [{string.Join(", ", holders)}]");
        }
        Assert.Equal(Models.Key, lists.keyPrefab.GetComponent<ObjScript>()!.objName);
        Assert.Equal(Models.Magnet, lists.magnet.GetComponent<ObjScript>()!.objName);
    }

    [Fact]
    public void NoTemplateIsInTwoListsAndEveryModelButTheTreasureHasOneTemplate()
    {
        var owned = OwnedLists().SelectMany(list => list.Templates).ToList();
        Assert.Equal(owned.Count, owned.Distinct().Count());
        // The treasure is taken out before the check because its templates share one model.
        var perModel = owned.GroupBy(t => t.GetComponent<ObjScript>()!.objName).Where(g => g.Key != Models.Jeweleries);
        Assert.All(perModel, group => Assert.Single(group));
    }

    [Fact]
    public void EveryTemplateCarriesAnObjScriptNamedAfterItsModelWithPictureColourAndPrice()
    {
        Assert.All(EveryTemplate(), template =>
        {
            var obj = template.GetComponent<ObjScript>();
            Assert.NotNull(obj);
            Assert.Equal(template.Name, obj.objName.ToString());
            Assert.NotNull(obj.picture);
            // The picture's key must lead back to the very mesh the template is drawn with.
            Assert.Same(template.GetComponent<MeshRenderer>()!.Mesh, MeshPictures.MeshOf(obj.picture.TextureKey));
            Assert.Equal(1f, obj.objColor.A);
            // Only the magnet may have a price of 0.
            Assert.InRange(obj.price, obj.objName == Models.Magnet ? 0 : 1, 10);
            Assert.False(obj.isDone);
        });
    }

    [Fact]
    public void EveryTemplateHasABodyAndASolidCollider()
    {
        Assert.All(EveryTemplate(), template =>
        {
            Assert.NotNull(template.GetComponent<Rigidbody>());
            Assert.False(template.GetComponent<Collider>()!.IsTrigger);
        });
        Assert.NotNull(lists.bomb.GetComponent<Rigidbody>());
        Assert.Null(lists.bomb.GetComponent<ObjScript>());
    }

    [Fact]
    public void TheTreasureIsACoinAGemAndAGoldBarAllOfOneModel()
    {
        Assert.Equal(3, lists.dollarPrefabs.Count);
        Assert.All(lists.dollarPrefabs, t => Assert.Equal(Models.Jeweleries, t.GetComponent<ObjScript>()!.objName));
        Assert.Equal(3, lists.dollarPrefabs.Select(t => t.GetComponent<MeshRenderer>()!.Mesh).Distinct().Count());
    }

    [Fact]
    public void TheListsHaveTheirSizesAndThePremiumObjectsTheirPrices()
    {
        Assert.True(lists.objPrefabs.Count >= 40);
        Assert.Equal((8, 8, 6), (lists.specialPrefabs.Count, lists.VIPPrefabs.Count, lists.keyPrefabs.Count));
        // There must be one price for each VIP template, so adding a template means adding a
        // price.
        Assert.Equal(lists.VIPPrefabs.Count, TemplateLists.VIPPrices.Length);
        Assert.All(TemplateLists.VIPPrices, price => Assert.True(price > 0));
        // The prices are compared with their own sorted order, so they must not fall; equal
        // neighbours such as 5, 5, 7 would pass.
        Assert.Equal(TemplateLists.VIPPrices.Order(), TemplateLists.VIPPrices);
    }

    [Fact]
    public void JuiceFruitsAreRegularObjectsSoTheirBoxesFindTheirPictures()
    {
        var level = new GameObject("LevelController").AddComponent<LevelController>();
        lists.Fill(level);

        Assert.NotEmpty(level.fruitsPrefabs);
        Assert.All(level.fruitsPrefabs, fruit =>
        {
            // The picture is looked up by model name on the level, so a fruit has to be the same
            // object in the ordinary list.
            Assert.Contains(fruit, level.objPrefabs);
            Assert.Same(fruit.GetComponent<ObjScript>()!.picture, level.GetObjectSprite(fruit.GetComponent<ObjScript>()!.objName));
        });
    }

    [Fact]
    public void FillGivesTheLevelControllerItsOwnCopiesOfTheLists()
    {
        var level = new GameObject("LevelController").AddComponent<LevelController>();

        lists.Fill(level);

        Assert.Equal(lists.objPrefabs, level.objPrefabs);
        // Equal contents in a separate list mean that changes the level makes to its list do not
        // reach the shared fixture.
        Assert.NotSame(lists.objPrefabs, level.objPrefabs);
        Assert.Equal(lists.specialPrefabs, level.specialPrefabs);
        Assert.Equal(lists.VIPPrefabs, level.VIPPrefabs);
        Assert.Equal(lists.keyPrefabs, level.keyPrefabs);
        Assert.Equal(lists.dollarPrefabs, level.dollarPrefabs);
        Assert.Equal(lists.fruitsPrefabs, level.fruitsPrefabs);
        Assert.Same(lists.keyPrefab, level.keyPrefab);
    }

    public static TheoryData<string> TemplateNames()
    {
        // Member data is static and cannot use the fixture, so a set is built here just for its
        // names.
        var lists = new TemplateLists(ObjectTemplates.Build());
        // One treasure template is taken because all of them bear the same name, which would
        // repeat the same case.
        return [.. lists.objPrefabs.Concat(lists.specialPrefabs).Concat(lists.VIPPrefabs).Concat(lists.keyPrefabs)
            .Concat(lists.dollarPrefabs.Take(1)).Append(lists.keyPrefab).Append(lists.magnet).Select(t => t.Name)];
    }

    /// <summary>Dropped on its side onto a floor, an object settles there: no sinking in, no hovering, no rolling away.</summary>
    [Theory]
    [MemberData(nameof(TemplateNames))]
    public void ADroppedObjectComesToRestOnTheFloor(string name)
    {
        var template = EveryTemplate().First(t => t.Name == name);
        var floor = new GameObject("floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        // The floor is 1 thick, so lowering its centre by 0.5 puts its top at Y = 0, the level the
        // resting height is measured from.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // The tilt on three axes makes the object land on an edge or corner, so it has to topple
        // and settle.
        var copy = GameObject.Instantiate(template, new Vector3(0f, 1.2f, 0f), Quaternion.CreateFromYawPitchRoll(0.4f, 0.9f, 0.3f));

        Runtime.RunFor(6f);

        var body = copy.GetComponent<Rigidbody>()!;
        var mesh = copy.GetComponent<MeshRenderer>()!.Mesh!;
        var world = copy.Transform.LocalToWorld;
        // The vertices are transformed one by one because the object may come to rest at any
        // angle, where its own lowest vertex need not be the lowest in the world.
        float lowest = Enumerable.Range(0, mesh.VertexCount).Min(i => Vector3.Transform(mesh.Vertices[i], world).Y);
        Assert.True(body.Velocity.Length() < 0.05f, $"{name} still moves at {body.Velocity.Length():F3}");
        // It may sink 0.08 into the floor or hover 0.06 above it.
        Assert.InRange(lowest, -0.08f, 0.06f);
        // Only the horizontal distance from the drop point counts, so height is left out.
        Assert.True(new Vector2(copy.Transform.Position.X, copy.Transform.Position.Z).Length() < 2f, $"{name} rolled to {copy.Transform.Position}");
    }
}

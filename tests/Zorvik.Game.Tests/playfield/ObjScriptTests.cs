/*
 * Checks what an object takes over from its template on Instantiate, what enabling does to its
 * tag, and how PictureOf searches several template lists. Each test gets its input from Template,
 * which sets model, price and a sprite directly on an ObjScript. The sprite's name serves as a
 * marker, so the lookup test can tell which list an answer came from.
 */
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public sealed class ObjScriptTests : GameTest
{
    [Fact]
    public void AnEnabledObjectIsTaggedFreeAgainWhateverItWasBefore()
    {
        var template = Template(Models.Mug_01);
        var obj = GameObject.Instantiate(template).GetComponent<ObjScript>()!;
        Assert.Equal("obj", obj.GameObject.Tag);

        // The tag is spoiled while the object is active, so only the switch off and on again can
        // restore it.
        obj.GameObject.Tag = "none";
        obj.GameObject.SetActive(false);
        obj.GameObject.SetActive(true);

        Assert.Equal("obj", obj.GameObject.Tag);
    }

    [Fact]
    public void ACopyKeepsTheTemplatesModelPriceAndPicture()
    {
        var template = Template(Models.Pear_01, price: 7);

        var copy = GameObject.Instantiate(template).GetComponent<ObjScript>()!;

        var original = template.GetComponent<ObjScript>()!;
        Assert.Equal((Models.Pear_01, 7, original.picture, false), (copy.objName, copy.price, copy.picture, copy.isDone));
    }

    [Theory]
    [InlineData(Models.Banana_01, "first list")]
    [InlineData(Models.Mug_01, "first list")]
    [InlineData(Models.Key, "last list")]
    [InlineData(Models.Jeweleries, "second list, second template")]
    [InlineData(Models.Tractor_01, null)]
    public void APictureComesFromTheFirstTemplateCarryingTheModel(Models model, string? picture)
    {
        GameObject[] first = [Template(Models.Banana_01, name: "first list"), Template(Models.Mug_01, name: "first list")];
        GameObject?[] second = [null, new GameObject("no ObjScript"), Template(Models.Mug_01, name: "second list"),
            Template(Models.Jeweleries, name: "second list, second template")];
        GameObject[] last = [Template(Models.Key, name: "last list")];

        // Besides the real templates, the search must step over a null entry, an object without
        // ObjScript, a null list and an empty list. Mug_01 sits in two lists and must give "first
        // list"; Tractor_01 is in none and must give null.
        var found = ObjScript.PictureOf(model, first, second, null, [], last);

        Assert.Equal(picture, found?.Name);
    }

    static GameObject Template(Models model, int price = 1, string name = "picture")
    {
        var template = GameObject.CreateTemplate(model.ToString());
        var obj = template.AddComponent<ObjScript>();
        obj.objName = model;
        obj.price = price;
        obj.picture = new Sprite(name, "icons/" + model, 64, 64);
        return template;
    }
}

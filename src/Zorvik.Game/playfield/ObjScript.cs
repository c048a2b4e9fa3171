using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The component on every object and object template: which model it is, and its worth and looks.</summary>
public sealed class ObjScript : Component
{
    /// <summary>Tag of a free object on the plate: it can be picked and is judged by the boxes.</summary>
    public const string FreeTag = "obj";

    /// <summary>Tag of an object being held or taken in by a box: touch and boxes ignore it.</summary>
    public const string IgnoredTag = "none";

    /// <summary>Physics layer of an object that a box has taken in.</summary>
    public const int BoxedLayer = 9;

    public Models objName;
    public int price;
    public Sprite? picture;
    public Color objColor = Color.White;
    public bool isDone;

    /// <summary>An enabled object is free again, whatever it was tagged before.</summary>
    protected override void OnEnable() => GameObject.Tag = FreeTag;

    /// <summary>
    /// The picture of the first template carrying the model, searching the lists in the order given and each
    /// from first to last; null when no template carries it.
    /// </summary>
    public static Sprite? PictureOf(Models model, params IEnumerable<GameObject?>?[] templateLists)
    {
        foreach (var list in templateLists)
            foreach (var template in list ?? [])
                if (template.IsAlive() && template.GetComponent<ObjScript>() is { } obj && obj.objName == model)
                    return obj.picture;
        return null;
    }
}

using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>How the play field finds the object behind a collider it touched.</summary>
static class PlayObjects
{
    /// <summary>The body's object when the collider belongs to one (a part of a compound object), else the collider's own.</summary>
    public static GameObject ObjectOf(this Collider collider) => collider.AttachedRigidbody?.GameObject ?? collider.GameObject;

    /// <summary>A free object on the plate: touch picks it and boxes judge it.</summary>
    public static bool IsFree(this GameObject go) => go.CompareTag(ObjScript.FreeTag);

    /// <summary>The object the tutorial hand points at while it shows; then no other can be lifted by touching it.</summary>
    public static ObjScript? TutorialObject() =>
        LevelController._Instance?.hand is { } hand && hand.IsAlive() && hand.GameObject.ActiveInHierarchy && hand.obj.IsAlive() ? hand.obj : null;
}

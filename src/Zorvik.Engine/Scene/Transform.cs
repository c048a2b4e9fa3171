/*
 * Stores only local values; world values are worked out on each read by going up the Parent chain,
 * so moving a parent needs no update of its children. World setters convert back through the
 * parent before storing. Parent and the parent's children list are two halves of one link, which
 * SetParent, AttachCopiedChild and DetachFromParent change together. Of these, only SetParent
 * notifies the GameObject, which then adjusts its scene's root list and refreshes activation.
 */
using System.Numerics;

namespace Zorvik.Engine.Scene;

/// <summary>Position, rotation and scale of a game object relative to its parent, and its place in the hierarchy.</summary>
public class Transform
{
    List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    public Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; private set; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for children to come, so that parenting them later allocates nothing.</summary>
    public void EnsureChildCapacity(int count) => children.EnsureCapacity(count);

    /// <summary>The top of this hierarchy.</summary>
    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    /// <summary>
    /// Normalized on every write, so rounding in repeated rotation products does not build up.
    /// </summary>
    public Quaternion LocalRotation { get => localRotation; set => localRotation = Quaternion.Normalize(value); }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local-to-world matrix (row vectors: point * matrix).</summary>
    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    /// <summary>
    /// A zero scale on any axis here or above has no inverse; identity then lets world points pass
    /// through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set => localPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right operand first, so the local rotation comes last
        // here, while LocalToWorld puts the local matrix first.
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    /// <summary>
    /// Uses rotation alone, so position and scale do not affect the result.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves this transform under a new parent (null: a root of its scene); by default the world pose stays.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so parenting to oneself is refused too; a cycle would
        // make Root and the world getters recurse without end.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");

        // The world pose and old root are derived through Parent, so they must be read before the
        // link changes.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var oldRoot = Root.GameObject;

        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            // A world scale of 2 under a parent scaled 4 becomes a local 0.5.
            localScale = parent is null ? scale : SafeDivide(scale, parent.LossyScale);
        }
        // Comes last because it can run component callbacks, which then see the finished link and
        // pose.
        GameObject.OnParentChanged(oldRoot);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        // The count no longer includes this transform: among three siblings, index 5 clamps to 2,
        // the last place.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>The first descendant with the given name, searched depth first.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name) return child;
            if (child.Find(name) is { } found) return found;
        }
        return null;
    }

    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var forward = target - Position;
        // Within a millionth of a unit there is no usable direction, so the rotation stays.
        if (forward.LengthSquared() < 1e-12f) return;
        // With the eye at the origin the view matrix is a pure rotation from world to view; its
        // inverse turns -Z, the Forward axis, towards the target.
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, forward, up ?? Vector3.UnitY);
        Matrix4x4.Invert(view, out var world);
        Rotation = Quaternion.CreateFromRotationMatrix(world);
    }

    /// <summary>A detached copy for another object: same local values and subclass data, no parent, no children.</summary>
    internal Transform CopyFor(GameObject owner)
    {
        var copy = (Transform)MemberwiseClone();
        copy.GameObject = owner;
        copy.Parent = null;
        // The memberwise clone still shares the source's list; without a new one, children added
        // to the copy would appear under the source.
        copy.children = [];
        return copy;
    }

    internal void AttachCopiedChild(Transform child)
    {
        // Local values are kept as they are, with no cycle check and no activation refresh.
        child.Parent = this;
        children.Add(child);
    }

    internal void DetachFromParent()
    {
        // Shortens the list that GameObject.DestroyNow walks on the parent, which is why that loop
        // rechecks its index.
        Parent?.children.Remove(this);
        Parent = null;
    }

    static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}

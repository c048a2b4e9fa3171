using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.UI;

/// <summary>The transform of a UI element: a rectangle anchored to its parent's rectangle.</summary>
/// <remarks>
/// Units are the canvas's reference units, y pointing up. Anchors are fractions of the parent's rectangle;
/// the pivot is a fraction of this rectangle. <see cref="AnchoredPosition"/> is the pivot's offset from its
/// anchor point and is stored as the local position, so tweens of either move the element.
/// Local scale and rotation apply about the pivot and carry down to the children.
/// </remarks>
public sealed class RectTransform : Transform
{
    public RectTransform(GameObject gameObject) : base(gameObject) { }

    /// <summary>A new UI object, live and active, under the given parent (a root of the active scene when null).</summary>
    public static RectTransform Create(string name, Transform? parent = null) =>
        (RectTransform)GameObject.Create(name, static go => new RectTransform(go), parent).Transform;

    /// <summary>A UI template: never updated or drawn, only copied, for elements made many times over.</summary>
    public static RectTransform CreateTemplate(string name) =>
        (RectTransform)GameObject.CreateTemplate(name, static go => new RectTransform(go)).Transform;

    public Vector2 AnchorMin { get; set; } = new(0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Size beyond the span of the anchors; the whole size when both anchors are the same point.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f);

    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    public Vector3 AnchoredPosition3D
    {
        get => LocalPosition;
        set => LocalPosition = value;
    }

    /// <summary>Offset of the lower left corner from the lower left anchor; setting it keeps the upper right corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>Offset of the upper right corner from the upper right anchor; setting it keeps the lower left corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>This rectangle in its own units, relative to the pivot.</summary>
    public Rect Rect => ComputeLayout().Rect;

    /// <summary>The smallest screen rectangle (pixels, origin top left) around this element.</summary>
    public Rect ScreenRect => ComputeLayout().ScreenBounds();

    /// <summary>True when the screen point (pixels, origin top left) is inside this element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ComputeLayout().Contains(screenPoint);

    /// <summary>The canvas at the root of this element's UI tree, if any.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? root = null;
            for (Transform? t = this; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } canvas) root = canvas;
            return root;
        }
    }

    internal ElementLayout ComputeLayout()
    {
        if (GameObject.GetComponent<Canvas>() is { IsRoot: true } canvas) return canvas.RootLayout();
        return PlaceIn(Parent is RectTransform parent ? parent.ComputeLayout() : ElementLayout.Unplaced);
    }

    /// <summary>This element's layout inside its parent's.</summary>
    internal ElementLayout PlaceIn(in ElementLayout parent)
    {
        var area = parent.Rect;
        var anchorLow = area.Min + AnchorMin * area.Size;
        var anchorHigh = area.Min + AnchorMax * area.Size;
        var size = anchorHigh - anchorLow + SizeDelta;
        var pivotAt = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        var toParent = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y) * Rotation2D() * Matrix3x2.CreateTranslation(pivotAt);
        return new ElementLayout(new Rect(-Pivot * size, size), toParent * parent.ToScreen);
    }

    /// <summary>The local rotation seen from the front, as the flat screen shows it.</summary>
    Matrix3x2 Rotation2D()
    {
        if (LocalRotation == Quaternion.Identity) return Matrix3x2.Identity;
        var m = Matrix4x4.CreateFromQuaternion(LocalRotation);
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, 0f, 0f);
    }
}

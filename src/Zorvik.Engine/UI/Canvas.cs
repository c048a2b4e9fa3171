using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.UI;

/// <summary>The root of a UI tree, drawn over the 3D view and covering the whole screen.</summary>
/// <remarks>
/// Canvases draw in ascending <see cref="SortOrder"/>, equal orders in the order they were enabled; inside a
/// canvas, parents draw before children and later siblings over earlier ones. A canvas below another canvas
/// is an ordinary part of the outer tree.
/// </remarks>
public sealed class Canvas : Component
{
    [DoNotCopy] UiSystem? system;
    int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            system?.OrderChanged();
        }
    }

    /// <summary>Screen pixels per reference unit: the scaler's factor, else 1.</summary>
    public float ScaleFactor =>
        GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFactorFor(Runtime.Screen.Size) : 1f;

    /// <summary>No canvas above this one.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    protected override void OnEnable()
    {
        system = Runtime.Ui;
        system.Add(this);
    }

    protected override void OnDisable()
    {
        system?.Remove(this);
        system = null;
    }

    /// <summary>The whole screen in reference units, centred on the pivot, y up.</summary>
    internal ElementLayout RootLayout()
    {
        var screen = Runtime.Screen.Size;
        float scale = ScaleFactor;
        var size = screen / scale;
        return new ElementLayout(new Rect(-size / 2f, size), Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(screen / 2f));
    }
}

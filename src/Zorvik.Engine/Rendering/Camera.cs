using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Rendering;

/// <summary>A perspective camera looking down its object's forward axis (-z); the host draws the main one.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 200f;
    public Color BackgroundColor { get; set; } = new(0.55f, 0.75f, 0.95f, 1f);

    /// <summary>Width over height; follows the screen unless set.</summary>
    public float Aspect
    {
        get => aspect ?? Runtime.Screen.Aspect;
        set => aspect = value;
    }
    float? aspect;

    /// <summary>The current runtime's first running camera tagged "MainCamera", else its first running camera; only cameras of scenes shown count.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var cam in Runtime.Current.Drawables.Cameras)
            {
                if (!cam.IsActiveAndEnabled || !cam.IsShown) continue;
                if (cam.Tag == "MainCamera") return cam;
                first ??= cam;
            }
            return first;
        }
    }

    public Matrix4x4 View => Transform.WorldToLocal;

    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip);

    /// <summary>The ray from the camera through a screen point in pixels (origin top left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var ndc = new Vector2(2f * screenPoint.X / Runtime.Screen.Width - 1f, 1f - 2f * screenPoint.Y / Runtime.Screen.Height);
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = Vector3.Normalize(new Vector3(ndc.X * tan * Aspect, ndc.Y * tan, -1f));
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }

    /// <summary>Screen pixels (origin top left) and the distance in front of the camera (negative: behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, View);
        var clip = Vector4.Transform(new Vector4(view, 1f), Projection);
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(float.NaN, float.NaN, -view.Z);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X + 1f) * 0.5f * Runtime.Screen.Width, (1f - ndc.Y) * 0.5f * Runtime.Screen.Height, -view.Z);
    }

    protected override void OnEnable() => Runtime.Drawables.Cameras.Add(this);
    protected override void OnDisable() => Runtime.Drawables.Cameras.Remove(this);
}

using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Rendering;

/// <summary>A line of text in the world at its object's position, centred there (box counters).</summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line in world units, before the object's scale.</summary>
    public float Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Turn towards the camera every frame; otherwise it faces along the object's backward axis (+z).</summary>
    public bool FaceCamera { get; set; } = true;

    protected override void OnEnable() => Runtime.Drawables.Texts.Add(this);
    protected override void OnDisable() => Runtime.Drawables.Texts.Remove(this);
}

using System.Numerics;
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Rendering;
using Zorvik.Engine;
using Zorvik.Engine.Scene;
using Camera = Zorvik.Engine.Rendering.Camera;

namespace Zorvik.Desktop.Tests;

public sealed class WindowViewTests : IDisposable
{
    readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Drawn over the whole window, the camera puts every point of the world where the game (its pointer rays
    /// too) sees it in the portrait frame, to within the half pixel of centring the frame on whole pixels; and
    /// points beyond the frame's edges land in the window around it.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    [InlineData(400, 900)]
    [InlineData(900, 1000)]
    public void TheWindowShowsInTheFrameWhatTheCameraShowsThere(int windowWidth, int windowHeight)
    {
        var frame = PortraitFrame.Fit(windowWidth, windowHeight);
        runtime.Screen.Resize(frame.Width, frame.Height);
        var rig = new GameObject("camera");
        rig.Transform.Position = new Vector3(0, 36, -16);
        rig.Transform.LookAt(Vector3.Zero);
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 39;

        var view = SceneRenderer.ToRaylib(camera, (float)windowHeight / frame.Height);
        var toClip = Matrix4x4.CreateLookAt(view.Position, view.Target, view.Up)
            * Matrix4x4.CreatePerspectiveFieldOfView(view.FovY * MathF.PI / 180, (float)windowWidth / windowHeight, camera.NearClip, camera.FarClip);
        foreach (var point in new Vector3[] { new(0, 0, 0), new(-4, 0, 7), new(5, -1.4f, -6), new(-30, -1.4f, 20), new(25, -1.4f, -12) })
        {
            var inFrame = camera.WorldToScreenPoint(point);
            var clip = Vector4.Transform(point, toClip);
            var inWindow = new Vector2((clip.X / clip.W + 1) / 2 * windowWidth, (1 - clip.Y / clip.W) / 2 * windowHeight);

            var apart = inWindow - new Vector2(frame.X, frame.Y) - new Vector2(inFrame.X, inFrame.Y);
            Assert.True(apart.Length() <= 0.51f, $"{point} is {apart} pixels from where the frame shows it");
        }
    }
}

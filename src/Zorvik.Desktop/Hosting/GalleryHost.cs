using Raylib_cs;
using Zorvik.DevTools;
using Zorvik.Desktop.Cli;
using Zorvik.Desktop.Rendering;
using Zorvik.Desktop.Text;
using Zorvik.Engine;
using Zorvik.Game;
using Camera = Zorvik.Engine.Rendering.Camera;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Shows the gallery's pages one after another in one window: every model with its number and name, every
/// box label, then the empty field and a full plate in two themes. Each page is a runtime of its own. With a
/// screenshot file, page i is saved beside it as NAME-i.png; the frames of the field pages (empty and full)
/// are reported with the page's name.
/// </summary>
sealed class GalleryHost(SceneRenderer scene, string page, string? shot) : IFrameHost
{
    /// <summary>Frames a page stays when nobody asked for a number: long enough to look at it.</summary>
    const int LookingFrames = 240;

    public bool Running => !Raylib.WindowShouldClose();

    public double FrameSeconds => 1.0 / 60;

    public string PageOf(Runtime runtime) => page;

    public void Draw(Runtime runtime, bool last)
    {
        Raylib.BeginDrawing();
        scene.Prepare(runtime, Camera.Main);
        scene.Draw();
        if (last && shot is not null) Screenshot.Save(shot);
        Raylib.EndDrawing();
    }

    public static int Run(FrameLoop loop, Options options)
    {
        using var window = GameWindow.Open("Zorvik gallery", options.Width, options.Height, sizeGiven: true, stateFolder: null);
        if (window is null) return 1;
        using var fonts = new FontSet(FontSet.DefaultFolder);
        using var scene = new SceneRenderer(fonts);
        int frames = options.Frames ?? (options.Screenshot is null ? LookingFrames : 2);
        if (options.Field is { } objects)
        {
            using var runtime = NewRuntime(options);
            Gallery.BuildField(runtime, objects);
            loop.Run(runtime, new GalleryHost(scene, $"field-{objects}", options.Screenshot), frames, reported: true);
            return 0;
        }
        for (int page = 0; page < Gallery.PageCount && !Raylib.WindowShouldClose() && !loop.Stopping; page++)
        {
            using var runtime = NewRuntime(options);
            Gallery.Build(runtime, page);
            loop.Run(runtime, new GalleryHost(scene, Gallery.PageName(page), PagePath(options.Screenshot, page)), frames, reported: Gallery.IsFieldPage(page));
        }
        return 0;
    }

    static Runtime NewRuntime(Options options)
    {
        var runtime = new Runtime(options.Seed ?? 1);
        runtime.Screen.Resize(options.Width, options.Height);
        return runtime;
    }

    /// <summary>shots/gallery.png becomes shots/gallery-3.png for page 3; no file, no screenshot.</summary>
    public static string? PagePath(string? screenshot, int page) =>
        screenshot is null ? null : Path.Combine(Path.GetDirectoryName(screenshot) ?? "", $"{Path.GetFileNameWithoutExtension(screenshot)}-{page}{Path.GetExtension(screenshot)}");
}

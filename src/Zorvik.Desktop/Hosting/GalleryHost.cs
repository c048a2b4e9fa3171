using System.Diagnostics;
using Raylib_cs;
using Zorvik.Desktop.Cli;
using Zorvik.Desktop.Rendering;
using Zorvik.Desktop.Text;
using Zorvik.Engine;
using Zorvik.Game;
using Camera = Zorvik.Engine.Rendering.Camera;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Shows the gallery's pages one after another in one window: every model with its number and name, every
/// box label, then the empty field and a full plate in two themes. Each page is a runtime of its own. With a screenshot file, page i is saved
/// beside it as NAME-i.png; with a report file, the frames of the field pages (empty and full) are reported
/// with the page's name.
/// </summary>
static class GalleryHost
{
    /// <summary>Frames a page stays when nobody asked for a number: long enough to look at it.</summary>
    const int LookingFrames = 240;

    const float Frame = 1f / 60f;

    public static int Run(Options options)
    {
        if (!WindowHost.HasDisplay())
        {
            Log.Error("No display to open a window on (DISPLAY is not set); run the gallery under xvfb-run.");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Zorvik gallery");
        if (!Raylib.IsWindowReady()) return 1;
        var report = new FrameReport();
        try
        {
            using var fonts = new FontSet(FontSet.DefaultFolder);
            using var scene = new SceneRenderer(fonts);
            int frames = options.Frames ?? (options.Screenshot is null ? LookingFrames : 2);
            for (int page = 0; page < Gallery.PageCount && !Raylib.WindowShouldClose(); page++)
                Show(options, scene, page, frames, Gallery.IsFieldPage(page) ? report : null);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        if (options.ReportFrames is { } path)
        {
            report.Write(path);
            Console.WriteLine(report.Summary());
        }
        return 0;
    }

    static void Show(Options options, SceneRenderer scene, int page, int frames, FrameReport? report)
    {
        using var runtime = new Runtime(options.Seed ?? 1);
        runtime.Screen.Resize(options.Width, options.Height);
        Gallery.Build(runtime, page);
        for (int frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
        {
            long start = Stopwatch.GetTimestamp();
            runtime.Step(Frame);
            long drawStart = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            scene.Draw(runtime, Camera.Main);
            if (frame == frames && PagePath(options.Screenshot, page) is { } path) Screenshot.Save(path);
            Raylib.EndDrawing();
            report?.Add(Stopwatch.GetElapsedTime(start, drawStart).TotalMilliseconds, Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds, Gallery.PageName(page));
        }
    }

    /// <summary>shots/gallery.png becomes shots/gallery-3.png for page 3; no file, no screenshot.</summary>
    public static string? PagePath(string? screenshot, int page) =>
        screenshot is null ? null : Path.Combine(Path.GetDirectoryName(screenshot) ?? "", $"{Path.GetFileNameWithoutExtension(screenshot)}-{page}{Path.GetExtension(screenshot)}");
}

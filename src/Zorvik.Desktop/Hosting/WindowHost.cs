using System.Diagnostics;
using Raylib_cs;
using Zorvik.Desktop.Audio;
using Zorvik.Desktop.Cli;
using Zorvik.Desktop.Rendering;
using Zorvik.Desktop.Text;
using Zorvik.Engine;
using Zorvik.Game;
using Camera = Zorvik.Engine.Rendering.Camera;

namespace Zorvik.Desktop.Hosting;

/// <summary>The frame loop in a window: input, one engine frame, the scene, the interface, then the swap.</summary>
static class WindowHost
{
    /// <summary>With a panel tour the loop ends with the tour, saving its pages as the gallery does.</summary>
    public static int Run(Options options, Runtime runtime, Action<Runtime> build, DesktopApplication application, AutoPlayer? player, FrameReport report,
        PanelTour? tour = null)
    {
        if (!HasDisplay())
        {
            Log.Error("No display to open a window on (DISPLAY is not set); run with --headless, or under xvfb-run.");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Zorvik");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Could not open a window. Is a display available (DISPLAY set)?");
            return 1;
        }
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            using var fonts = new FontSet(FontSet.DefaultFolder);
            using var scene = new SceneRenderer(fonts);
            using var pictures = new MeshPictureRenderer(scene);
            var ui = new UiRenderer(fonts.Bold, scene.Textures, pictures);
            using var audio = RaylibAudioBackend.Open();
            if (audio is not null) runtime.Audio.Backend = audio;
            runtime.Ui.TextMeasurer = ui.Measure;
            build(runtime);
            Loop(options, runtime, application, player, tour, scene, ui, report);
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>raylib crashes rather than fails when it finds no display, so a host looks first.</summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static void Loop(Options options, Runtime runtime, DesktopApplication application, AutoPlayer? player, PanelTour? tour, SceneRenderer scene, UiRenderer ui, FrameReport report)
    {
        var pacer = new FramePacer(options.Fast);
        bool vsync = false;
        for (int frame = 1; !Raylib.WindowShouldClose() && !application.QuitRequested && tour is not { Done: true }; frame++)
        {
            if (application.VSync != vsync) vsync = SetVSync(application.VSync);
            float delta = pacer.NextFrame(application.FrameSeconds);
            long start = Stopwatch.GetTimestamp();
            runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            InputDevice.Report(runtime.Input);
            // The scripted player takes the pointer; the keys stay the keyboard's.
            player?.Report(runtime.Input);
            tour?.Report(runtime.Input);
            runtime.Step(delta);
            long drawStart = Stopwatch.GetTimestamp();

            Raylib.BeginDrawing();
            scene.Draw(runtime, Camera.Main);
            ui.Draw(runtime.Ui.BuildDrawList());
            bool last = frame == options.Frames;
            if (last && options.Screenshot is { } path) Screenshot.Save(path);
            if (tour?.ShotPage is { } page && GalleryHost.PagePath(options.Screenshot, page) is { } pagePath) Screenshot.Save(pagePath);
            Raylib.EndDrawing();

            report.Add(Stopwatch.GetElapsedTime(start, drawStart).TotalMilliseconds, Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds, runtime.Scenes.ActiveScene.Name);
            if (last) break;
        }
    }

    static bool SetVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        return on;
    }
}

using Raylib_cs;
using Zorvik.DevTools;
using Zorvik.Desktop.Audio;
using Zorvik.Desktop.Cli;
using Zorvik.Desktop.Rendering;
using Zorvik.Desktop.Text;
using Zorvik.Engine;
using Zorvik.Game;
using Camera = Zorvik.Engine.Rendering.Camera;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// The game in a window: the device's input (the scripted player's or the panel tour's pointer in its place)
/// before each step, then the scene over the whole window and the interface in the portrait frame. A frame
/// that would draw the picture the window shows already draws nothing; a window that cannot be seen sleeps.
/// </summary>
sealed class WindowHost(GameWindow window, SceneRenderer scene, UiRenderer ui, DesktopApplication application, Options options,
    AutoPlayer? player, PanelTour? tour) : IFrameHost
{
    /// <summary>How long a minimised window sleeps between looks at whether it is back.</summary>
    static readonly TimeSpan asleep = TimeSpan.FromMilliseconds(100);

    readonly InputDevice device = new();
    readonly InterfaceLook interfaceLook = new();

    /// <summary>Behind a panel's dimming the world is drawn again at most this often: it is hardly seen there.</summary>
    static readonly TimeSpan dimmedWorld = TimeSpan.FromSeconds(0.2);

    readonly System.Diagnostics.Stopwatch sinceDrawn = new();

    /// <summary>
    /// The window keeps its picture until it is drawn again: told when the window system needs it drawn anew,
    /// or where windows are always composited.
    /// </summary>
    readonly bool keepsPicture = RedrawRequests.Install() || !OperatingSystem.IsLinux();
    bool vsync;

    /// <summary>Runs the game in a window until it is closed or quit; with a panel tour, until the tour ends, saving its pages as the gallery does.</summary>
    public static int Run(FrameLoop loop, Options options, string? stateFolder, Runtime runtime, Action<Runtime> build, DesktopApplication application,
        AutoPlayer? player, PanelTour? tour = null)
    {
        using var window = GameWindow.Open("Zorvik", options.Width, options.Height, options.Size is not null, stateFolder);
        if (window is null) return 1;
        using var fonts = new FontSet(FontSet.DefaultFolder);
        using var scene = new SceneRenderer(fonts);
        using var pictures = new MeshPictureRenderer(scene);
        var ui = new UiRenderer(fonts.Bold, scene.Textures, pictures);
        using var audio = RaylibAudioBackend.Open();
        if (audio is not null) runtime.Audio.Backend = audio;
        runtime.Ui.TextMeasurer = ui.Measure;
        GlWarmUp.Run(scene.Shader);
        scene.FitWindow();
        build(runtime);
        var host = new WindowHost(window, scene, ui, application, options, player, tour);
        loop.Run(runtime, host, options.Frames);
        return 0;
    }

    public bool Running => !Raylib.WindowShouldClose() && !application.QuitRequested && tour is not { Done: true };

    public double FrameSeconds => application.FrameSeconds;

    /// <summary>Once the game has seen the window go: the frame that saw it opened the pause panel.</summary>
    public bool Asleep => !lastFocus && !window.Seen;

    bool lastFocus = true;

    public void Sleep()
    {
        Thread.Sleep(asleep);
        Raylib.PollInputEvents();
        // What the window showed may be gone while it was away.
        interfaceLook.Forget();
    }

    public void BeforeStep(Runtime runtime)
    {
        if (application.VSync != vsync) vsync = SetVSync(application.VSync);
        var frame = window.Frame;
        runtime.Screen.Resize(frame.Width, frame.Height);
        device.Report(runtime.Input, new System.Numerics.Vector2(frame.X, frame.Y), window.Seen);
        lastFocus = runtime.Input.HasFocus;
        if (device.FullscreenAsked) window.ToggleFullscreen();
        window.Remember();
        // The scripted player takes the pointer; the keys stay the keyboard's.
        player?.Report(runtime.Input);
        tour?.Report(runtime.Input);
    }

    public void Draw(Runtime runtime, bool last)
    {
        var list = runtime.Ui.BuildDrawList();
        var frame = window.Frame;
        scene.Prepare(runtime, Camera.Main, (float)window.Height / frame.Height);
        bool redrawAsked = RedrawRequests.Take();
        bool sameInterface = interfaceLook.Same(list, new System.Numerics.Vector2(frame.Width, frame.Height), window.Width, window.Height);
        bool sameWorld = scene.Unchanged || interfaceLook.Covers && sinceDrawn.Elapsed < dimmedWorld;
        bool saved = last && options.Screenshot is not null || tour?.ShotPage is not null;
        if (keepsPicture && sameWorld && sameInterface && !redrawAsked && !saved)
        {
            // The window shows this very picture already.
            Raylib.PollInputEvents();
            return;
        }
        sinceDrawn.Restart();
        ui.Prepare(list);
        Raylib.BeginDrawing();
        scene.Draw();
        ui.Draw(list, frame, window.Width, window.Height);
        if (runtime.Input.Cursor.Shown) GamepadCursorDrawer.Draw(runtime.Input.Cursor.Position + new System.Numerics.Vector2(frame.X, frame.Y), frame.Height);
        if (last && options.Screenshot is { } path) Screenshot.Save(path);
        if (tour?.ShotPage is { } page && GalleryHost.PagePath(options.Screenshot, page) is { } pagePath) Screenshot.Save(pagePath);
        Raylib.EndDrawing();
    }

    static bool SetVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        return on;
    }
}

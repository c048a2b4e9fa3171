using Zorvik.DevTools;
using Zorvik.Desktop.Cli;
using Zorvik.Desktop.Input;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Runs the game in a window for the panel tour. Taking screenshots, it runs frame by frame at 1/60 s so every
/// page looks the same each run; otherwise in real time, each page held long enough to look at it. The tour
/// plays on a fresh save in a folder of its own, unless a data folder is given, and shows the developer
/// panel in a test build only.
/// </summary>
static class PanelTourHost
{
    const int LookingFrames = 180;

    public static int Run(FrameLoop loop, Options options)
    {
        var folder = options.DataDir ?? Directory.CreateTempSubdirectory("zorvik-panels-").FullName;
        try
        {
            using var runtime = new Runtime(options.Seed ?? 1);
            runtime.Screen.Resize(options.Width, options.Height);
            var application = new DesktopApplication(options.Fps);
            var tour = new PanelTour(options.Screenshot is null ? LookingFrames : 0, developer: options.TestBuild);
            return WindowHost.Run(loop, options, stateFolder: null, runtime, r => GameStart.Build(r, options, folder, application, new RaylibGamepads(), loop.Paced), application, null, tour);
        }
        finally
        {
            if (options.DataDir is null) Directory.Delete(folder, true);
        }
    }
}

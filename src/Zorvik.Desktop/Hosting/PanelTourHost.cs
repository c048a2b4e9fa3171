using Zorvik.Desktop.Cli;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Runs the game in a window for the panel tour, frame by frame at 1/60 s so every page looks the same each
/// run. The tour plays on a fresh save in a folder of its own, unless a data folder is given.
/// </summary>
static class PanelTourHost
{
    public static int Run(Options options)
    {
        var folder = options.DataDir ?? Directory.CreateTempSubdirectory("zorvik-panels-").FullName;
        try
        {
            var runtime = new Runtime(options.Seed ?? 1);
            runtime.Screen.Resize(options.Width, options.Height);
            var application = new DesktopApplication();
            return WindowHost.Run(options with { Fast = true }, runtime, r => GameStart.Build(r, options, folder, application), application, null,
                new FrameReport(), new PanelTour(runtime));
        }
        finally
        {
            if (options.DataDir is null) Directory.Delete(folder, true);
        }
    }
}

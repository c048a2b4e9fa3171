using Zorvik.Desktop.Cli;
using Zorvik.Desktop.Demos;
using Zorvik.Desktop.Hosting;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"Zorvik: {error}");
            Console.Error.WriteLine("Run 'Zorvik --help' for the options.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        return Run(options);
    }

    static int Run(Options options)
    {
        if (options.Gallery) return GalleryHost.Run(options);
        if (options.Panels) return PanelTourHost.Run(options);
        var dataFolder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        Directory.CreateDirectory(dataFolder);
        var report = new FrameReport();
        using var runtime = new Runtime(options.Seed);
        runtime.Screen.Resize(options.Width, options.Height);
        var application = new DesktopApplication();
        Action<Runtime> build = options.Demo == "physics"
            ? PhysicsPlayground.Build
            : r => GameStart.Build(r, options, dataFolder, application);
        var player = options.Autoplay ? new AutoPlayer(runtime) : null;
        int code = options.Headless
            ? HeadlessHost.Run(options, runtime, build, application, player, report)
            : WindowHost.Run(options, runtime, build, application, player, report);
        if (options.ReportFrames is { } path)
        {
            report.Write(path);
            Console.WriteLine(report.Summary());
        }
        return code;
    }
}

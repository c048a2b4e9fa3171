/*
 * Parses the command line and picks what this run does. Main first settles the runs that need no
 * frame loop: help or version, the reminder post and the sound export. Everything else goes
 * through Run inside one FrameLoop, which picks the gallery, the panel tour or the game itself,
 * headless or in a window. The chosen run's result becomes the exit code; a rejected command line
 * gives 2, and a data folder that cannot be made or is already taken gives 1.
 */
using Zorvik.DevTools;
using Zorvik.Desktop.Audio;
using Zorvik.Desktop.Cli;
using Zorvik.Desktop.Demos;
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Input;
using Zorvik.Desktop.Notifications;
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
        if (options.Help || options.Version)
        {
            CommandLine.Answer(args, Console.Out);
            return 0;
        }
        if (options.PostReminder) return PostReminder(options);
        if (options.ExportSounds is { } folder) return SoundFiles.Export(folder);
        // Pages saved as pictures look the same each run: each frame is exactly 1/60 s.
        bool shootingPages = options.Screenshot is not null && (options.Gallery || options.Panels);
        using var loop = new FrameLoop(options.Fast || shootingPages, reporting: options.ReportFrames is not null);
        int code = Run(loop, options);
        // Comes after Run has returned, so runs that ended early with an error code reach it too.
        loop.WriteReport(options.ReportFrames);
        return code;
    }

    /// <summary>The timer's run while the game is closed: no window, no start-up of the game.</summary>
    static int PostReminder(Options options)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine($"Zorvik: {CommandLine.PostReminderOption} is run by the Linux desktop's timer; this system shows reminders its own way.");
            return 2;
        }
        var dataFolder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        var bus = SessionBusAddress.Find(Environment.GetEnvironmentVariable);
        // Main is synchronous, so this blocks until the post is done; GetResult rethrows a failure
        // as itself, not wrapped in an AggregateException.
        return ReminderPost.RunAsync(dataFolder, bus, TimeProvider.System, NotificationBus.DefaultLimit).GetAwaiter().GetResult();
    }

    static int Run(FrameLoop loop, Options options)
    {
        // The gallery and the panel tour branch off before the data folder is made and locked
        // below.
        if (options.Gallery || options.Field is not null) return GalleryHost.Run(loop, options);
        if (options.Panels) return PanelTourHost.Run(loop, options);
        CodeWarmUp.Start();
        var dataFolder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        if (!DataFolder.TryMake(dataFolder, out var failure))
        {
            Console.Error.WriteLine($"Zorvik: the data folder {dataFolder} cannot be made: {failure}");
            return 1;
        }
        // Held until Run returns. Usings are disposed in reverse order, so the runtime declared
        // below goes first and the folder is released only after it.
        using var folderLock = DataFolderLock.Take(dataFolder);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Zorvik: another Zorvik is already running on the data folder {dataFolder}; close it first, or give another folder with --data-dir.");
            return 1;
        }
        using var runtime = new Runtime(options.Seed);
        runtime.Screen.Resize(options.Width, options.Height);
        var application = new DesktopApplication(options.Fps);
        // Only a recipe here: the host chosen below receives it along with the runtime. The
        // physics demo takes neither the data folder nor gamepads.
        Action<Runtime> build = options.Demo == "physics"
            ? PhysicsPlayground.Build
            : r => GameStart.Build(r, options, dataFolder, application, options.Headless ? null : new RaylibGamepads(), loop.Paced);
        var player = options.Autoplay ? new AutoPlayer(runtime) { PrefersFindOne = options.FindOne } : null;
        return options.Headless
            ? HeadlessHost.Run(loop, options.Frames, options.RecordAudio, runtime, build, application, player)
            : WindowHost.Run(loop, options, dataFolder, runtime, build, application, player);
    }
}

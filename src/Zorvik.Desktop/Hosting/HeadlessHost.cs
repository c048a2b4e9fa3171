using System.Diagnostics;
using Zorvik.Desktop.Cli;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Hosting;

/// <summary>The frame loop without a window: input stays empty (but for the scripted player's pointer), nothing is drawn, sound goes to the headless backend.</summary>
static class HeadlessHost
{
    public static int Run(Options options, Runtime runtime, Action<Runtime> build, DesktopApplication application, AutoPlayer? player, FrameReport report)
    {
        build(runtime);
        var pacer = new FramePacer(options.Fast);
        bool stopping = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stopping = true;
        };
        for (int frame = 1; !stopping && !application.QuitRequested; frame++)
        {
            float delta = pacer.NextFrame(application.FrameSeconds);
            long start = Stopwatch.GetTimestamp();
            player?.Report(runtime.Input);
            runtime.Step(delta);
            report.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 0, runtime.Scenes.ActiveScene.Name);
            if (frame == options.Frames) break;
        }
        return 0;
    }
}

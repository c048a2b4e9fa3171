using Zorvik.DevTools;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Hosting;

/// <summary>The frame loop without a window: input stays empty (but for the scripted player's pointer), nothing is drawn, sound goes to the headless backend.</summary>
sealed class HeadlessHost(DesktopApplication application, AutoPlayer? player) : IFrameHost
{
    public bool Running => !application.QuitRequested;

    public double FrameSeconds => application.FrameSeconds;

    public void BeforeStep(Runtime runtime) => player?.Report(runtime.Input);

    public static int Run(FrameLoop loop, int? frames, Runtime runtime, Action<Runtime> build, DesktopApplication application, AutoPlayer? player)
    {
        build(runtime);
        loop.Run(runtime, new HeadlessHost(application, player), frames);
        return 0;
    }
}

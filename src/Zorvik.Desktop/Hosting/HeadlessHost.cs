using Zorvik.DevTools;
using Zorvik.Desktop.Audio;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Hosting;

/// <summary>The frame loop without a window: input stays empty (but for the scripted player's pointer), nothing is drawn, sound goes to the headless backend.</summary>
sealed class HeadlessHost(DesktopApplication application, AutoPlayer? player) : IFrameHost
{
    public bool Running => !application.QuitRequested;

    public double FrameSeconds => application.FrameSeconds;

    public void BeforeStep(Runtime runtime) => player?.Report(runtime.Input);

    /// <summary>Runs the game until it quits or the frames are done; with a recording file, the mix of the whole run goes into it.</summary>
    public static int Run(FrameLoop loop, int? frames, string? recording, Runtime runtime, Action<Runtime> build, DesktopApplication application, AutoPlayer? player)
    {
        using var recorder = recording is null ? null : SoundFiles.Record(recording, runtime);
        if (recording is not null && recorder is null) return 1;
        build(runtime);
        loop.Run(runtime, new HeadlessHost(application, player), frames);
        return 0;
    }
}

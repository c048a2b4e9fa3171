using Zorvik.DevTools;
using Zorvik.Desktop.Hosting;
using Zorvik.Engine;

namespace Zorvik.Simulator.Games;

/// <summary>
/// The frame loop's host for a simulated game: the headless host's, with the game's time held while the tuning
/// fetch is out, and a recorder that watches each frame and ends the game.
/// </summary>
sealed class SimulatedHost(DesktopApplication application, AutoPlayer player, HeldHttpClient http, LevelRecorder recorder) : IFrameHost
{
    public bool Running => !application.QuitRequested && !recorder.Done;

    public double FrameSeconds => application.FrameSeconds;

    public void BeforeStep(Runtime runtime)
    {
        http.AwaitAnswers();
        player.Report(runtime.Input);
    }

    public void Draw(Runtime runtime, bool last) => recorder.Observe(runtime);
}

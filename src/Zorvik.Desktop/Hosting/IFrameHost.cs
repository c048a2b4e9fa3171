using Zorvik.Engine;

namespace Zorvik.Desktop.Hosting;

/// <summary>What a host adds to the shared <see cref="FrameLoop"/>: its input before each step, its drawing after it.</summary>
interface IFrameHost
{
    /// <summary>False once the host is done: its window closed, the game quit, its pages shown.</summary>
    bool Running { get; }

    /// <summary>Seconds one frame should last.</summary>
    double FrameSeconds { get; }

    /// <summary>Nothing can be seen (a minimised window): the loop neither steps nor draws, it sleeps.</summary>
    bool Asleep => false;

    /// <summary>Waits a while without using the processor, then looks at the window again.</summary>
    void Sleep() { }

    /// <summary>Reports this frame's input to the runtime.</summary>
    void BeforeStep(Runtime runtime) { }

    /// <summary>Draws the frame just stepped; <paramref name="last"/> marks the last of a run with a frame limit.</summary>
    void Draw(Runtime runtime, bool last) { }

    /// <summary>What the frame showed, for the frame report: the scene (<see cref="GamePage"/>), or the host's page.</summary>
    string PageOf(Runtime runtime) => GamePage.Of(runtime);
}

/*
 * Checks that a recording sink takes the lines logged in the flow of work that made it, a task
 * started there included, and skips those of a thread started outside that flow.
 */
namespace Zorvik.Engine.Tests;

public class RecordingLogSinkTests
{
    [Fact]
    public async Task ItKeepsTheLinesOfItsOwnFlowOfWorkAndNotThoseOfAnother()
    {
        using var log = new RecordingLogSink();
        using var nested = new RecordingLogSink();

        Log.Info("here");
        await Task.Run(() => Log.Warning("in a task started here"));
        // A new thread inherits the execution context unless its flow is suppressed.
        using (ExecutionContext.SuppressFlow())
        {
            var elsewhere = new Thread(() => Log.Error("on a thread of another flow"));
            elsewhere.Start();
            elsewhere.Join();
        }

        string[] expected = ["here", "in a task started here"];
        Assert.Equal(expected, log.Lines.Select(l => l.Message));
        Assert.Equal(expected, nested.Lines.Select(l => l.Message));
    }
}

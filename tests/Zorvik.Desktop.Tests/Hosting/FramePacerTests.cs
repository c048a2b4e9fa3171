using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Tests;

/// <summary>The pacer on a clock of the test's: each frame's work moves the clock on, and a wait moves it to the time waited for.</summary>
public class FramePacerTests
{
    const double slot = 1.0 / 60;

    /// <summary>Work of each frame in milliseconds, repeated: on time, late by less than a slot, late by more, a stall among them.</summary>
    [Theory]
    [InlineData(new[] { 5.0 })]
    [InlineData(new[] { 25.0, 5.0 })]
    [InlineData(new[] { 40.0, 2.0, 2.0 })]
    [InlineData(new[] { 16.0, 30.0, 1.0, 700.0, 3.0 })]
    public void TheFramesDurationsAddUpToTheTimeThatPassed(double[] workMs)
    {
        double now = 0;
        var pacer = new FramePacer(() => now, due => now = Math.Max(now, due));
        double counted = 0, lastStart = 0;

        for (int frame = 0; frame < 600; frame++)
        {
            float delta = pacer.NextFrame(slot);
            Assert.True(delta > 0, $"frame {frame} lasted {delta} s");
            counted += delta;
            lastStart = now;
            now += workMs[frame % workMs.Length] / 1000;
        }

        Assert.Equal(lastStart, counted, 1e-3);
    }
}

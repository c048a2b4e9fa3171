using System.Diagnostics;
using System.Globalization;
using Zorvik.Engine;
using Zorvik.Engine.Physics;
using Zorvik.DevTools;
using Zorvik.Game;

namespace Zorvik.Bench;

/// <summary>
/// The frame's cost as the plate grows, headless (every body woken, as <see cref="CostCurveBenchmark"/>
/// steps it) and in the window (the desktop's own frame report of the field at rest), drawn as one plot.
/// </summary>
static class CostCurvePlot
{
    static readonly int[] sizes = [50, 100, 200, 400, 800];
    const int WarmFrames = 60, MeasuredFrames = 300;

    /// <summary>Measures both curves and writes the plot; the window curve needs a display and the built desktop game.</summary>
    public static int Run(string png, string desktopDll)
    {
        ConsoleLogSink.Enabled = false;
        var headless = sizes.Select(Headless).ToArray();
        var window = sizes.Select(n => Window(desktopDll, n)).ToArray();
        for (int i = 0; i < sizes.Length; i++)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{sizes[i]} objects: headless {headless[i]:F2} ms, window {(window[i] is { } w ? w.ToString("F2", CultureInfo.InvariantCulture) + " ms" : "not measured")}"));
        Draw(png, headless, window);
        Console.WriteLine($"Plot written to {png}");
        return 0;
    }

    /// <summary>Median frame, in milliseconds, of the field with every body woken before each step.</summary>
    static double Headless(int objects)
    {
        using var runtime = new Runtime(seed: 1);
        Gallery.BuildField(runtime, objects);
        var bodies = LevelController._Instance!.allObjects.Select(static o => o.GetComponent<Rigidbody>()!).ToArray();
        var times = new List<double>();
        for (int frame = 0; frame < WarmFrames + MeasuredFrames; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            foreach (var body in bodies) body.WakeUp();
            runtime.Step(1f / 60f);
            if (frame >= WarmFrames) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Median(times);
    }

    /// <summary>Median update plus draw, in milliseconds, from the desktop's report of the field in the window; null without a display.</summary>
    static double? Window(string desktopDll, int objects)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !File.Exists(desktopDll)) return null;
        string report = Path.Combine(Path.GetTempPath(), $"zorvik-field-{objects}-{Environment.ProcessId}.tsv");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { desktopDll, "--field", objects.ToString(CultureInfo.InvariantCulture), "--frames", (WarmFrames + MeasuredFrames).ToString(CultureInfo.InvariantCulture), "--report-frames", report })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        if (game.ExitCode != 0 || !File.Exists(report)) return null;
        var frames = File.ReadLines(report).Skip(1 + WarmFrames).Where(static l => !l.StartsWith('#')).Select(static l => l.Split('\t'))
            .Select(static c => double.Parse(c[1], CultureInfo.InvariantCulture) + double.Parse(c[2], CultureInfo.InvariantCulture)).ToList();
        File.Delete(report);
        return frames.Count > 0 ? Median(frames) : null;
    }

    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    static void Draw(string png, double[] headless, double?[] window)
    {
        var plot = new ScottPlot.Plot();
        double[] xs = [.. sizes.Select(static n => (double)n)];
        plot.Add.Scatter(xs, headless).LegendText = "headless: physics and game logic, every body awake";
        var drawn = Enumerable.Range(0, sizes.Length).Where(i => window[i] is not null).ToArray();
        if (drawn.Length > 0)
            plot.Add.Scatter(drawn.Select(i => xs[i]).ToArray(), drawn.Select(i => window[i]!.Value).ToArray()).LegendText = "window: update and draw, field at rest";
        plot.Title("Frame time as the plate grows");
        plot.XLabel("objects on the plate");
        plot.YLabel("median frame (ms)");
        plot.ShowLegend();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(png))!);
        plot.SavePng(png, 800, 500);
    }
}

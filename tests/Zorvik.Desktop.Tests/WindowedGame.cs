using System.Diagnostics;
using Raylib_cs;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// The game running in a window on the test's display, played with xdotool and looked at with ImageMagick's
/// import, as a person at the machine would. Waits are for something to be seen, under a watchdog.
/// </summary>
sealed class WindowedGame : IDisposable
{
    /// <summary>A watchdog, not a speed check: the game may be slow to draw under a software renderer.</summary>
    static readonly TimeSpan patience = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly string shots = Directory.CreateTempSubdirectory("zorvik-looks-").FullName;
    int shot;

    WindowedGame(Process process, string window)
    {
        this.process = process;
        Window = window;
    }

    public string Window { get; }

    /// <summary>Seconds of processor time the game has used so far, all its threads counted, from /proc.</summary>
    public double ProcessorSeconds()
    {
        // pid (name) state ppid ...: the user and system times are the 12th and 13th fields after the name.
        var stat = File.ReadAllText($"/proc/{process.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / (double)ClockTicks;
    }

    /// <summary>Clock ticks a second in /proc's times: 100 on Linux wherever this runs.</summary>
    const int ClockTicks = 100;

    /// <summary>Takes the window off the screen, as a desktop does when it hides it, or puts it back.</summary>
    public void Unmap() => Tool("xdotool", "windowunmap", Window);

    public void Map() => Tool("xdotool", "windowmap", Window);

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? SkipReason =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "No display: these run in the window test group under xvfb-run."
        : OnPath("xdotool") && OnPath("import") || DesktopProcess.InContinuousIntegration ? null
        : "No xdotool or ImageMagick's import to drive the window with.";

    public static WindowedGame Start(params string[] args)
    {
        var info = new ProcessStartInfo(DesktopProcess.Dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zorvik.dll"));
        foreach (var arg in args) info.ArgumentList.Add(arg);
        var process = Process.Start(info)!;
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // This process's window (all conditions, not any: another test's may still be closing), and only once
        // it is mapped: reading an unmapped window can leave import holding the display.
        var window = Tool("xdotool", "search", "--all", "--sync", "--onlyvisible", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^Zorvik$")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        return new WindowedGame(process, window);
    }

    /// <summary>A plain click at a point of the window: press and release at once, no hold.</summary>
    public void Click(Point at) => Tool("xdotool", "mousemove", "--window", Window, Text(at.X), Text(at.Y), "click", "1");

    /// <summary>
    /// Clicks until the click is answered, as a player clicks again on a button that was not ready yet (still
    /// sliding in); each click is given a few looks to be answered.
    /// </summary>
    public Looks ClickUntil(Point at, string what, Func<Looks, bool> seen)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Click(at);
            for (int look = 0; look < 10; look++)
                if (Look() is { } looks && seen(looks)) return looks;
            if (clock.Elapsed > patience) throw new TimeoutException($"Not seen after clicks: {what}.");
        }
    }

    public void Key(string key) => Tool("xdotool", "key", "--window", Window, key);

    /// <summary>Gives the keyboard to the root window, as when the player turns to another program.</summary>
    public static void TakeFocusAway() => Tool("xdotool", "windowfocus", Tool("xdotool", "search", "--maxdepth", "0", "--name", "").Trim());

    public void Move(int x, int y) => Tool("xdotool", "windowmove", Window, Text(x), Text(y));

    /// <summary>Where the window is and how large, from the display server.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var values = Tool("xdotool", "getwindowgeometry", "--shell", Window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(static line => line.Split('=')).ToDictionary(static kv => kv[0], static kv => kv[1]);
        return (int.Parse(values["X"]), int.Parse(values["Y"]), int.Parse(values["WIDTH"]), int.Parse(values["HEIGHT"]));
    }

    public static (int Width, int Height) DisplaySize()
    {
        var parts = Tool("xdotool", "getdisplaygeometry").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (int.Parse(parts[0]), int.Parse(parts[1]));
    }

    /// <summary>Looks at the window until the condition holds, and returns what was seen then.</summary>
    public Looks WaitFor(string what, Func<Looks, bool> seen)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (process.HasExited) throw new InvalidOperationException($"The game ended (exit {process.ExitCode}) while waiting for {what}.");
            var looks = Look();
            if (looks is not null && seen(looks)) return looks;
            if (clock.Elapsed > patience) throw new TimeoutException($"Not seen: {what}; last look in {looks?.File ?? "(none)"}.");
            Thread.Sleep(200);
        }
    }

    public void WaitFor(string what, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > patience) throw new TimeoutException($"Not seen: {what}.");
            Thread.Sleep(200);
        }
    }

    /// <summary>Ends the game as the desktop does at log-out, and waits for it to finish: it exits as after a close.</summary>
    public int Terminate()
    {
        Tool("kill", "-TERM", Text(process.Id));
        if (!process.WaitForExit(patience)) throw new TimeoutException("The game did not end on SIGTERM.");
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
        Directory.Delete(shots, true);
    }

    /// <summary>The window as it is now; none while it cannot be read yet (not mapped, or being resized).</summary>
    Looks? Look()
    {
        var file = Path.Combine(shots, $"look-{shot++}.png");
        return Try("import", "-silent", "-window", Window, file) ? Looks.Load(file) : null;
    }

    static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, tool)));

    static bool Try(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        using var tool = Process.Start(info)!;
        _ = tool.StandardOutput.ReadToEndAsync();
        _ = tool.StandardError.ReadToEndAsync();
        Finish(tool, file, args);
        return tool.ExitCode == 0;
    }

    /// <summary>A tool that hangs is ended, so that one holding the display lets go of it for the next test.</summary>
    static void Finish(Process tool, string file, string[] args)
    {
        if (tool.WaitForExit(patience)) return;
        tool.Kill();
        throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish.");
    }

    static string Tool(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        using var tool = Process.Start(info)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        var error = tool.StandardError.ReadToEndAsync();
        Finish(tool, file, args);
        if (tool.ExitCode != 0) throw new InvalidOperationException($"{file} {string.Join(' ', args)}: exit {tool.ExitCode}, {error.Result}");
        return output.Result;
    }
}

/// <summary>A point in window pixels.</summary>
readonly record struct Point(int X, int Y);

/// <summary>One look at the window: its pixels.</summary>
sealed class Looks
{
    readonly Color[] pixels;

    Looks(string file, int width, int height, Color[] pixels)
    {
        (File, Width, Height, this.pixels) = (file, width, height, pixels);
    }

    public string File { get; }
    public int Width { get; }
    public int Height { get; }

    public Color At(Point p) => pixels[p.Y * Width + p.X];

    /// <summary>Whether a good part of the square around the point has the colour: a button with its icon or label on it.</summary>
    public bool Shows(Point centre, Func<Color, bool> colour, int half = 6)
    {
        int hits = 0, all = 0;
        for (int y = Math.Max(0, centre.Y - half); y <= Math.Min(Height - 1, centre.Y + half); y++)
            for (int x = Math.Max(0, centre.X - half); x <= Math.Min(Width - 1, centre.X + half); x++, all++)
                if (colour(pixels[y * Width + x])) hits++;
        return hits * 3 > all;
    }

    public static unsafe Looks Load(string file)
    {
        var image = Raylib.LoadImage(file);
        try
        {
            var colours = Raylib.LoadImageColors(image);
            try
            {
                return new Looks(file, image.Width, image.Height, new ReadOnlySpan<Color>(colours, image.Width * image.Height).ToArray());
            }
            finally
            {
                Raylib.UnloadImageColors(colours);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

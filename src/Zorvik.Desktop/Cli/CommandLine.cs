using System.Globalization;
using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Cli;

/// <summary>Turns the arguments into <see cref="Options"/>, or into one clear error message.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: Zorvik [options]

          --data-dir DIR         folder for the save files (default: $XDG_DATA_HOME/zorvik or ~/.local/share/zorvik)
          --lang en|zh-CHS       language of the texts (default: the system language)
          --seed N               seed of the random source, so a run repeats
          --size WxH             window size in pixels (default: as the window was left, else 540x960)
          --headless             run without a window, in real time
          --fast                 do not wait between frames; each frame is 1/60 s of game time
          --frames N             stop after N frames
          --screenshot FILE.png  with --frames: save the last frame as a PNG
          --report-frames FILE   write each frame's update and draw time, then print median and 95th percentile
          --demo physics         show the physics playground
          --test-build           run as a test build
          --tuning-url URL       fetch the tuning document (and its A/B cases) from this http(s) address
          --autoplay             a scripted player sorts the objects with the pointer, level after level
          --gallery              show every model with its number and name, then a full plate in two themes;
                                 with --screenshot FILE.png each page is saved as FILE-0.png, FILE-1.png, ...;
                                 --frames N: frames a page; --report-frames FILE: the full-plate pages' frames
          --panels               show every panel of the game one after another, in a fresh save (or --data-dir's);
                                 --screenshot FILE.png saves them as the gallery does; with --test-build the developer parts too
          --help                 show this help
        """;

    static readonly string[] Languages = ["en", "zh-CHS"];
    static readonly string[] Demos = ["physics"];

    /// <summary>The options, or the reason the arguments make no sense.</summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        try
        {
            return (Check(Read(args)), null);
        }
        catch (ArgumentError e)
        {
            return (null, e.Message);
        }
    }

    static Options Read(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => ++i < args.Count ? args[i] : throw new ArgumentError($"{name} needs a value.");
            options = name switch
            {
                "--data-dir" => options with { DataDir = NonEmpty(name, Value()) },
                "--lang" => options with { Language = OneOf(name, Value(), Languages) },
                "--seed" => options with { Seed = Integer(name, Value(), int.MinValue) },
                "--size" => WithSize(options, Value()),
                "--headless" => options with { Headless = true },
                "--fast" => options with { Fast = true },
                "--frames" => options with { Frames = Integer(name, Value(), 1) },
                "--screenshot" => options with { Screenshot = Png(Value()) },
                "--report-frames" => options with { ReportFrames = NonEmpty(name, Value()) },
                "--demo" => options with { Demo = OneOf(name, Value(), Demos) },
                "--test-build" => options with { TestBuild = true },
                "--tuning-url" => options with { TuningUrl = HttpAddress(name, Value()) },
                "--autoplay" => options with { Autoplay = true },
                "--gallery" => options with { Gallery = true },
                "--panels" => options with { Panels = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new ArgumentError($"unknown option '{name}'."),
            };
        }
        return options;
    }

    static Options Check(Options options)
    {
        if (options.Screenshot is not null && options.Frames is null && !options.Gallery && !options.Panels)
            throw new ArgumentError("--screenshot needs --frames N, to know which frame to save.");
        if (options.Screenshot is not null && options.Headless)
            throw new ArgumentError("--screenshot needs a window; it cannot be used with --headless.");
        if (options.Autoplay && options.Demo is not null)
            throw new ArgumentError("--autoplay plays the game; it cannot be used with --demo.");
        if (options.Gallery && (options.Autoplay || options.Demo is not null || options.Headless))
            throw new ArgumentError("--gallery shows the content in a window; it cannot be used with --autoplay, --demo or --headless.");
        if (options.Panels && (options.Gallery || options.Autoplay || options.Demo is not null || options.Headless))
            throw new ArgumentError("--panels shows the game's panels in a window; it cannot be used with --gallery, --autoplay, --demo or --headless.");
        return options;
    }

    static string NonEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new ArgumentError($"{name} needs a non-empty value.");

    static string OneOf(string name, string value, string[] allowed) =>
        allowed.Contains(value) ? value : throw new ArgumentError($"{name} must be one of {string.Join(", ", allowed)}, not '{value}'.");

    static int Integer(string name, string value, int min) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw new ArgumentError(min == 1 ? $"{name} needs a whole number of at least 1, not '{value}'." : $"{name} needs a whole number, not '{value}'.");

    static string HttpAddress(string name, string value) =>
        UrlOpener.IsWebAddress(value)
            ? value
            : throw new ArgumentError($"{name} needs an http or https address, like http://127.0.0.1:8000/tuning.json, not '{value}'.");

    static string Png(string value) =>
        value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? value : throw new ArgumentError($"--screenshot writes PNG files; '{value}' does not end in .png.");

    static Options WithSize(Options options, string value)
    {
        var parts = value.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= 8192 && h is >= 100 and <= 8192)
            return options with { Size = (w, h) };
        throw new ArgumentError($"--size needs WIDTHxHEIGHT between 100 and 8192, like 540x960, not '{value}'.");
    }

    sealed class ArgumentError(string message) : Exception(message);
}

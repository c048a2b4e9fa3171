/*
 * Checks how CommandLine turns arguments into Options, or into an error that says what is wrong.
 * Parse returns a pair: options with a null error on success, null options with a message on
 * failure. Accepted supplies the good inputs and RejectsWithAClearReason the bad ones, while
 * Answer is tested by the help and version text it writes to a given writer. The last test covers
 * the file names that GalleryHost makes for screenshots of its pages.
 */
using Zorvik.Desktop.Cli;

namespace Zorvik.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Options compare by value, so a case names only what differs from the defaults, and a field
    /// that changed unasked fails it. Some cases hold a rule of their own: of a repeated option the
    /// last value wins, so "--seed 1 --seed 2" gives 2; "-7" is read as a value despite its dash;
    /// ".PNG" and ".WAV" pass, so case does not matter in the ending; and --screenshot does without
    /// --frames when --gallery or --panels is given.
    /// </summary>
    public static TheoryData<string[], Options> Accepted => new()
    {
        { [], new Options() },
        { ["--data-dir", "/tmp/z"], new Options { DataDir = "/tmp/z" } },
        { ["--headless", "--fast", "--frames", "120"], new Options { Headless = true, Fast = true, Frames = 120 } },
        { ["--frames", "3", "--screenshot", "out/a.PNG"], new Options { Frames = 3, Screenshot = "out/a.PNG" } },
        { ["--seed", "-7", "--lang", "zh-CHS"], new Options { Seed = -7, Language = "zh-CHS" } },
        { ["--demo", "physics", "--report-frames", "f.tsv"], new Options { Demo = "physics", ReportFrames = "f.tsv" } },
        { ["--size", "960x540", "--test-build"], new Options { Size = (960, 540), TestBuild = true } },
        { ["--seed", "1", "--seed", "2"], new Options { Seed = 2 } },
        { ["--tuning-url", "http://127.0.0.1:8000/tuning.json"], new Options { TuningUrl = "http://127.0.0.1:8000/tuning.json" } },
        { ["--tuning-url", "https://example.org/t.json"], new Options { TuningUrl = "https://example.org/t.json" } },
        { ["--autoplay", "--headless", "--fast"], new Options { Autoplay = true, Headless = true, Fast = true } },
        { ["--autoplay", "--find-one", "--report-frames", "f.tsv"], new Options { Autoplay = true, FindOne = true, ReportFrames = "f.tsv" } },
        { ["--autoplay", "--find-one", "--fps", "120"], new Options { Autoplay = true, FindOne = true, Fps = 120 } },
        { ["--gallery"], new Options { Gallery = true } },
        { ["--gallery", "--screenshot", "shots/gallery.png"], new Options { Gallery = true, Screenshot = "shots/gallery.png" } },
        { ["--panels", "--lang", "zh-CHS", "--screenshot", "shots/panels.png"], new Options { Panels = true, Language = "zh-CHS", Screenshot = "shots/panels.png" } },
        { ["--panels", "--test-build"], new Options { Panels = true, TestBuild = true } },
        { ["--help"], new Options { Help = true } },
        { ["-h"], new Options { Help = true } },
        { ["--version"], new Options { Version = true } },
        { ["--field", "400", "--report-frames", "f.tsv"], new Options { Field = 400, ReportFrames = "f.tsv" } },
        { ["--post-reminder", "--data-dir", "/tmp/a b"], new Options { PostReminder = true, DataDir = "/tmp/a b" } },
        { ["--export-sounds", "shots/sounds"], new Options { ExportSounds = "shots/sounds" } },
        { ["--headless", "--autoplay", "--record-audio", "run.WAV"], new Options { Headless = true, Autoplay = true, RecordAudio = "run.WAV" } },
    };

    /// <summary>
    /// The null in the expected pair matters as much as the options: accepted arguments must come
    /// back without a message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void ReadsWhatIsGiven(string[] args, Options expected) => Assert.Equal((expected, null), CommandLine.Parse(args));

    /// <summary>
    /// Covers missing or malformed values first, then options that need or exclude one another. A
    /// case should break one rule only, or another message may come first: "a.jpg" comes with
    /// --frames and "run.mp3" with --headless, so that the ending is all that is left to refuse.
    /// 99999999999 is beyond the 32-bit maximum of 2147483647 and is reported as not being a whole
    /// number. A stray word in first place is an unknown option, but after an option that is
    /// already complete, as the 2 in "--seed 1 2", it is an unexpected argument.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frobnicate" }, "unknown option '--frobnicate'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "at least 1")]
    [InlineData(new[] { "--frames", "ten" }, "not 'ten'")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames needs a whole number")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number")]
    [InlineData(new[] { "--fps", "0" }, "--fps needs a whole number of at least 1")]
    [InlineData(new[] { "--lang", "fr" }, "en, zh-CHS")]
    [InlineData(new[] { "--demo", "cars" }, "--demo must be one of physics")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a non-empty value")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --frames")]
    [InlineData(new[] { "--frames", "2", "--screenshot", "a.jpg" }, "does not end in .png")]
    [InlineData(new[] { "--headless", "--frames", "2", "--screenshot", "a.png" }, "cannot be used with --headless")]
    [InlineData(new[] { "--size", "540" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "10x10" }, "between 100 and 8192")]
    [InlineData(new[] { "--size", "+540x960" }, "--size needs")]
    [InlineData(new[] { "headless" }, "unknown option 'headless'")]
    [InlineData(new[] { "--seed", "1", "2" }, "unexpected argument '2'.")]
    [InlineData(new[] { "--autoplay", "please" }, "unexpected argument 'please'.")]
    [InlineData(new[] { "--tuning-url" }, "--tuning-url needs a value")]
    [InlineData(new[] { "--autoplay", "--demo", "physics" }, "cannot be used with --demo")]
    [InlineData(new[] { "--find-one" }, "--find-one tells the scripted player what to play; it needs --autoplay")]
    [InlineData(new[] { "--gallery", "--autoplay" }, "--gallery shows the content in a window")]
    [InlineData(new[] { "--gallery", "--headless" }, "--gallery shows the content in a window")]
    [InlineData(new[] { "--panels", "--headless" }, "--panels shows the game's panels in a window")]
    [InlineData(new[] { "--panels", "--gallery" }, "--panels shows the game's panels in a window")]
    [InlineData(new[] { "--panels", "--autoplay" }, "--panels shows the game's panels in a window")]
    [InlineData(new[] { "--record-audio", "run.wav" }, "it needs --headless")]
    [InlineData(new[] { "--headless", "--record-audio", "run.mp3" }, "does not end in .wav")]
    [InlineData(new[] { "--export-sounds" }, "--export-sounds needs a value")]
    [InlineData(new[] { "--tuning-url", "samples/tuning.json" }, "needs an http or https address")]
    [InlineData(new[] { "--tuning-url", "file:///etc/passwd" }, "needs an http or https address")]
    [InlineData(new[] { "--field", "-5" }, "--field needs a whole number of at least 0")]
    [InlineData(new[] { "--field", "50", "--headless" }, "--field shows the field in a window")]
    [InlineData(new[] { "--post-reminder", "--headless" }, "--post-reminder posts the kept reminder and exits; it takes --data-dir only")]
    [InlineData(new[] { "--post-reminder", "--autoplay", "--data-dir", "d" }, "it takes --data-dir only")]
    public void RejectsWithAClearReason(string[] args, string reason)
    {
        var (options, error) = CommandLine.Parse(args);
        // A refused command line yields no options at all, not the part read before the fault.
        Assert.Null(options);
        // Looks for a fragment, so the wording around it may change without touching the cases.
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// The guesses cover a dropped letter ("--headles", "--gallry"), a name cut short ("--tuning")
    /// and missing dashes ("lang").
    /// </summary>
    [Theory]
    [InlineData("--headles", "Did you mean '--headless'?")]
    [InlineData("--tuning", "Did you mean '--tuning-url'?")]
    [InlineData("--gallry", "Did you mean '--gallery'?")]
    [InlineData("lang", "Did you mean '--lang'?")]
    public void AnUnknownOptionIsNamedWithTheClosestOne(string given, string suggestion)
    {
        var (_, error) = CommandLine.Parse([given]);
        // Compares the whole message, unlike the fragments above, so nothing may follow the
        // suggestion.
        Assert.Equal($"unknown option '{given}'. {suggestion}", error);
    }

    [Fact]
    public void TheHelpIsGeneratedFromTheOptionsAndTheVersionIsTheBuilds()
    {
        // Answer writes to the writer it is given, so the text can be read here without starting a
        // process.
        var help = new StringWriter();
        CommandLine.Answer(["--help"], help);
        var version = new StringWriter();
        CommandLine.Answer(["--version"], version);

        // Entries such as "--size <WxH>" also check that the placeholder for the value is printed
        // beside the name.
        foreach (var option in new[] { "--data-dir <DIR>", "--lang <en|zh-CHS>", "--size <WxH>", "--headless", "--find-one", "--panels", "--version" })
            Assert.Contains(option, help.ToString());
        // Anchored at the start only: three numbers must come first, and a suffix or line end may
        // follow.
        Assert.Matches(@"^\d+\.\d+\.\d+", version.ToString());
    }

    /// <summary>
    /// The page number goes between the name and its extension, and the folder is kept: page 3 of
    /// "shots/gallery.png" is "shots/gallery-3.png". Pages count from 0. A null path, when no
    /// screenshot was asked for, stays null.
    /// </summary>
    [Theory]
    [InlineData("shots/gallery.png", 3, "shots/gallery-3.png")]
    [InlineData("gallery.png", 0, "gallery-0.png")]
    [InlineData(null, 1, null)]
    public void EachGalleryPageGetsItsOwnScreenshot(string? screenshot, int page, string? expected) =>
        Assert.Equal(expected, Zorvik.Desktop.Hosting.GalleryHost.PagePath(screenshot, page));
}

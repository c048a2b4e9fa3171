/*
 * Declares the command line's options as static fields and turns an argument list into an Options
 * record or a single error message. The options gather in one root command, which both public
 * entry points parse with. Parse lets each option's own reader check its value, then copies the
 * values into Options and passes them to Check, which refuses combinations that make no sense. A
 * reader refuses a value by throwing a private exception that the option's parser turns into a
 * parse error. Words that match no option are compared with the known names by edit distance, to
 * suggest the likely one.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Zorvik.Desktop.Hosting;
using Zorvik.Game;

namespace Zorvik.Desktop.Cli;

/// <summary>Turns the arguments into <see cref="Options"/>, or into one clear error message; also writes the help and the version.</summary>
public static class CommandLine
{
    /// <summary>
    /// Both lists serve the check and the error text, through OneOf. The help names beside the
    /// options repeat the values by hand, so a new entry has to be added there too.
    /// </summary>
    static readonly string[] languages = ["en", "zh-CHS"];
    static readonly string[] demos = ["physics"];

    /// <summary>
    /// An option with a value is nullable, so one left out gives null and Options can tell that
    /// from a value such as 0.
    /// </summary>
    static readonly Option<string?> dataDir = Text("--data-dir", "DIR", "folder for the save files (default: $XDG_DATA_HOME/zorvik or ~/.local/share/zorvik)", NonEmpty);
    static readonly Option<string?> language = Text("--lang", "en|zh-CHS", "language of the texts (default: the system language)", (name, v) => OneOf(name, v, languages));
    /// <summary>
    /// int.MinValue as the minimum means no lower limit: negative seeds pass, and Integer leaves
    /// the limit out of its message.
    /// </summary>
    static readonly Option<int?> seed = Number("--seed", "N", "seed of the random source, so a run repeats", int.MinValue);
    static readonly Option<(int, int)?> size = Value("--size", "WxH", "window size in pixels (default: as the window was left, else portrait on most of the screen's height)", (_, v) => Size(v));
    static readonly Option<bool> headless = Flag("--headless", "run without a window, in real time");
    static readonly Option<bool> fast = Flag("--fast", "do not wait between frames; each frame is one frame's slot of game time (1/60 s at the default rate)");
    static readonly Option<int?> fps = Number("--fps", "N", "frames a second the window is paced at (default: the rate the game asks for, 60)", 1);
    static readonly Option<int?> frames = Number("--frames", "N", "stop after N frames", 1);
    /// <summary>
    /// A reader sees one value only. What an option needs from others, like --frames here, is
    /// tested in Check once the whole line has been read.
    /// </summary>
    static readonly Option<string?> screenshot = Text("--screenshot", "FILE.png", "with --frames: save the last frame as a PNG", (_, v) => Png(v));
    static readonly Option<string?> reportFrames = Text("--report-frames", "FILE", "write each frame's update and draw time and time scale, then print median and 95th percentile", NonEmpty);
    static readonly Option<string?> demo = Text("--demo", "physics", "show the physics playground", (name, v) => OneOf(name, v, demos));
    static readonly Option<bool> testBuild = Flag("--test-build", "run as a test build");
    static readonly Option<string?> tuningUrl = Text("--tuning-url", "URL", "fetch the tuning document (and its A/B cases) from this http(s) address", HttpAddress);
    static readonly Option<bool> autoplay = Flag("--autoplay", "a scripted player sorts the objects with the pointer, level after level");
    static readonly Option<bool> findOne = Flag("--find-one",
        "with --autoplay: on the start panel the scripted player chooses a find-one level wherever one is unlocked (from level " + StartPanelScript.FindOneLevel + "), and plays them one after another");
    static readonly Option<bool> gallery = Flag("--gallery",
        "show every model with its number and name, every box label, then the field empty and with a full plate in two themes; " +
        "with --screenshot FILE.png each page is saved as FILE-0.png, FILE-1.png, ...; --frames N: frames a page; --report-frames FILE: the field pages' frames");
    /// <summary>
    /// The minimum is 0, so an empty field can be asked for; code that reads the option must test
    /// for null, not for zero.
    /// </summary>
    static readonly Option<int?> field = Number("--field", "N", "show the gallery's field with N objects poured and at rest; with --report-frames FILE its frames", 0);
    static readonly Option<bool> panels = Flag("--panels",
        "show every panel of the game one after another, in a fresh save (or --data-dir's); " +
        "--screenshot FILE.png saves them as the gallery does; with --test-build the developer parts too");

    /// <summary>
    /// Check builds its error message from this constant too, so the name in the message follows
    /// the option's.
    /// </summary>
    public const string PostReminderOption = "--post-reminder";
    static readonly Option<bool> postReminder = Flag(PostReminderOption,
        "post the daily reminder kept in the data folder if it is due, then exit without a window (what the reminder timer runs)");

    static readonly Option<string?> exportSounds = Text("--export-sounds", "DIR",
        "write every sound slot as the game plays it (at its level in the mix) as a WAV file named after the slot, the music twice round as bgm.wav, then exit", NonEmpty);
    static readonly Option<string?> recordAudio = Text("--record-audio", "FILE.wav", "with --headless: record the game's own mix of every sound for the whole run", (_, v) => Wav(v));

    /// <summary>
    /// Static fields are initialised in the order they are written, and Build reads every option
    /// field above. Moved higher, this line would put options that are still null into the command.
    /// </summary>
    static readonly RootCommand root = Build();

    /// <summary>The options, or the reason the arguments make no sense.</summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var result = root.Parse(args);
        // Unmatched words come before the errors because the parser also reports them as errors,
        // in its own wording; this order lets the spelling suggestion win. Only the first problem
        // is told.
        if (result.UnmatchedTokens.Count > 0) return (null, Unmatched(result.UnmatchedTokens[0]));
        if (result.Errors.Count > 0) return (null, Describe(result.Errors[0]));
        var options = new Options
        {
            DataDir = result.GetValue(dataDir),
            Language = result.GetValue(language),
            Seed = result.GetValue(seed),
            Size = result.GetValue(size),
            Headless = result.GetValue(headless),
            Fast = result.GetValue(fast),
            Fps = result.GetValue(fps),
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            ReportFrames = result.GetValue(reportFrames),
            Demo = result.GetValue(demo),
            TestBuild = result.GetValue(testBuild),
            TuningUrl = result.GetValue(tuningUrl),
            Autoplay = result.GetValue(autoplay),
            FindOne = result.GetValue(findOne),
            Gallery = result.GetValue(gallery),
            Field = result.GetValue(field),
            Panels = result.GetValue(panels),
            PostReminder = result.GetValue(postReminder),
            ExportSounds = result.GetValue(exportSounds),
            RecordAudio = result.GetValue(recordAudio),
            Help = result.Action is HelpAction,
            Version = result.GetResult(root.Options.OfType<VersionOption>().Single()) is not null,
        };
        // Help and version skip the combination check, so --help still gets its answer beside
        // options that would conflict.
        return options.Help || options.Version ? (options, null) : Check(options);
    }

    /// <summary>Writes the generated help, or the version, as the arguments asked.</summary>
    public static void Answer(IReadOnlyList<string> args, TextWriter output) =>
        root.Parse(args).Invoke(new InvocationConfiguration { Output = output });

    /// <summary>
    /// Runs once, while the class is initialised.
    /// </summary>
    static RootCommand Build()
    {
        var command = new RootCommand("Zorvik, a casual 3D sorting game: drag each object into the box that carries its picture.");
        // An option missing from this list is unknown to the parser, even with its field declared
        // and read in Parse. The order also settles ties in Closest, whose sort is stable: of two
        // equally near names the earlier one is suggested.
        Option[] all = [dataDir, language, seed, size, headless, fast, fps, frames, screenshot, reportFrames, demo, testBuild, tuningUrl, autoplay, findOne, gallery, field, panels, postReminder, exportSounds, recordAudio];
        foreach (var option in all) command.Options.Add(option);
        return command;
    }

    static (Options?, string?) Check(Options options)
    {
        // The first matching arm decides, so one conflict is reported even if there are several.
        // The reminder arm relies on record equality: it resets the two permitted properties and
        // compares the rest with a default Options. With --post-reminder --seed 3 the copy still
        // holds Seed 3, differs and is refused; with --data-dir alone it is equal and passes. A
        // property added to Options later is covered without a change here.
        string? error = options switch
        {
            { Screenshot: not null, Frames: null, Gallery: false, Panels: false } => "--screenshot needs --frames N, to know which frame to save.",
            { Screenshot: not null, Headless: true } => "--screenshot needs a window; it cannot be used with --headless.",
            { Autoplay: true, Demo: not null } => "--autoplay plays the game; it cannot be used with --demo.",
            { FindOne: true, Autoplay: false } => "--find-one tells the scripted player what to play; it needs --autoplay.",
            { Field: not null } when options.Gallery || options.Panels || options.Autoplay || options.Demo is not null || options.Headless =>
                "--field shows the field in a window; it cannot be used with --gallery, --panels, --autoplay, --demo or --headless.",
            { Gallery: true } when options.Autoplay || options.Demo is not null || options.Headless =>
                "--gallery shows the content in a window; it cannot be used with --autoplay, --demo or --headless.",
            { Panels: true } when options.Gallery || options.Autoplay || options.Demo is not null || options.Headless =>
                "--panels shows the game's panels in a window; it cannot be used with --gallery, --autoplay, --demo or --headless.",
            { RecordAudio: not null, Headless: false } => "--record-audio records the headless run's mix; it needs --headless.",
            { PostReminder: true } when options with { PostReminder = false, DataDir = null } != new Options() =>
                PostReminderOption + " posts the kept reminder and exits; it takes --data-dir only.",
            _ => null,
        };
        return error is null ? (options, null) : (null, error);
    }

    /// <summary>
    /// A word the options do not take: an option's name mistyped, with the option it most looks like, or a stray
    /// value (a second value after an option's one, say) that looks like no option's name.
    /// </summary>
    static string Unmatched(string token)
    {
        // The dashes go so that only letters are compared, and closest[2..] drops them from the
        // option's name likewise.
        string word = token.TrimStart('-');
        string? closest = Closest(word);
        // A token that starts with a dash counts as a mistyped option however far it is from every
        // name. Without a dash it must resemble one: 'sed' is one edit from 'seed', within 3 / 2 =
        // 1, and gets the suggestion, while '540' is near no name and is called an unexpected
        // argument.
        bool strayValue = !token.StartsWith('-') && (closest is null || !LooksLike(word, closest[2..]));
        if (strayValue) return $"unexpected argument '{token}'.";
        return $"unknown option '{token}'." + (closest is null ? "" : $" Did you mean '{closest}'?");
    }

    /// <summary>The option the word most looks like: one whose name it begins counts first (a cut-short name), then the fewest edits (a typo).</summary>
    static string? Closest(string word) =>
        root.Options.SelectMany(static o => o.Aliases.Prepend(o.Name)).Where(static n => n.StartsWith("--", StringComparison.Ordinal))
            .OrderBy(name => name[2..].StartsWith(word, StringComparison.Ordinal) ? 0 : 1)
            .ThenBy(name => Distance(word, name[2..]))
            .FirstOrDefault();

    /// <summary>A cut-short name, or one with at most an edit in every two letters.</summary>
    static bool LooksLike(string word, string name) =>
        word.Length > 0 && (name.StartsWith(word, StringComparison.Ordinal) || Distance(word, name) <= word.Length / 2);

    /// <summary>The parser's own errors in the game's words: an option given without its value says so by name.</summary>
    static string Describe(ParseError error) =>
        error.SymbolResult is OptionResult { Tokens.Count: 0 } option ? $"{option.Option.Name} needs a value." : error.Message;

    /// <summary>Edits (insertions, deletions, changes) from one word to the other.</summary>
    static int Distance(string a, string b)
    {
        // One row of the edit distance table is enough. Before the loop, row[j] is the cost of
        // making the first j letters of b from nothing, which is j insertions.
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (int i = 1; i <= a.Length; i++)
        {
            // Holds the previous row's value one column to the left, which the loop has already
            // overwritten in the array by the time it is needed.
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                // The cheapest of a deletion, an insertion, and a change that is free when the
                // letters agree. From 'sed' to 'seed' the row goes 0 1 2 3 4, then 1 0 1 2 3, 2 1
                // 0 1 2 and 3 2 1 1 1, so the distance is 1.
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    /// <summary>
    /// Takes no reader: the flag's presence is its value, and it is false when left out.
    /// </summary>
    static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    static Option<string?> Text(string name, string helpName, string description, Func<string, string, string?> read) =>
        Value(name, helpName, description, read);

    /// <summary>
    /// The limit is captured in the reader, so each numeric option carries its own minimum into
    /// Integer.
    /// </summary>
    static Option<int?> Number(string name, string helpName, string description, int min) =>
        Value<int?>(name, helpName, description, (n, v) => Integer(n, v, min));

    /// <summary>An option with one value; given twice, the last one counts, as most tools do.</summary>
    static Option<T> Value<T>(string name, string helpName, string description, Func<string, string, T> read) => new(name)
    {
        Description = description,
        HelpName = helpName,
        Arity = ArgumentArity.OneOrMore,
        CustomParser = result =>
        {
            try
            {
                // Repeating an option adds to its tokens, which is why the arity allows more than
                // one: --seed 1 --seed 2 reads 2. Earlier values are not read at all, so a bad one
                // among them goes unreported.
                return read(name, result.Tokens[^1].Value);
            }
            catch (ArgumentError e)
            {
                // The message reaches Parse through the result's errors. The default returned next
                // is not used, since Parse stops at an error before it reads any value.
                result.AddError(e.Message);
                return default!;
            }
        },
    };

    /// <summary>
    /// Only the length is tested; a value of spaces passes.
    /// </summary>
    static string NonEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new ArgumentError($"{name} needs a non-empty value.");

    /// <summary>
    /// The comparison is exact, so 'EN' is refused where 'en' is taken.
    /// </summary>
    static string OneOf(string name, string value, string[] allowed) =>
        allowed.Contains(value) ? value : throw new ArgumentError($"{name} must be one of {string.Join(", ", allowed)}, not '{value}'.");

    /// <summary>
    /// A leading sign is the only extra allowed: spaces, separators and decimals fail. A number too
    /// large for an int, like 3000000000, fails TryParse as well and gets the same message as a
    /// word would.
    /// </summary>
    static int? Integer(string name, string value, int min) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw new ArgumentError(min > int.MinValue ? $"{name} needs a whole number of at least {min}, not '{value}'." : $"{name} needs a whole number, not '{value}'.");

    static string HttpAddress(string name, string value) =>
        UrlOpener.IsWebAddress(value)
            ? value
            : throw new ArgumentError($"{name} needs an http or https address, like http://127.0.0.1:8000/tuning.json, not '{value}'.");

    /// <summary>
    /// Looks at the ending alone, in either case; whether the file can be written is not tested
    /// here.
    /// </summary>
    static string Png(string value) =>
        value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? value : throw new ArgumentError($"--screenshot writes PNG files; '{value}' does not end in .png.");

    static string Wav(string value) =>
        value.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? value : throw new ArgumentError($"--record-audio writes a WAV file; '{value}' does not end in .wav.");

    static (int, int)? Size(string value)
    {
        // Splits on a small x only, so '540X960' stays one part and is refused, as is '540x960x2'
        // with three. NumberStyles.None also rules out signs and spaces, and both limits, 100 and
        // 8192, are themselves allowed.
        var parts = value.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= 8192 && h is >= 100 and <= 8192)
            return (w, h);
        throw new ArgumentError($"--size needs WIDTHxHEIGHT between 100 and 8192, like 540x960, not '{value}'.");
    }

    /// <summary>
    /// Caught only in the parser that Value builds, so throw it from readers handed to Value;
    /// anywhere else it would escape Parse as an exception instead of becoming its error text.
    /// </summary>
    sealed class ArgumentError(string message) : Exception(message);
}

using Zorvik.Desktop.Cli;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Shows the gallery's pages one after another in the window: every model with its number and name, then
/// a full plate in two themes. With a screenshot file, page i is saved beside it as NAME-i.png.
/// </summary>
static class GalleryHost
{
    /// <summary>Frames a page stays when nobody asked for a number: long enough to look at it.</summary>
    const int LookingFrames = 240;

    public static int Run(Options options)
    {
        int frames = options.Frames ?? (options.Screenshot is null ? LookingFrames : 2);
        for (int page = 0; page < Gallery.PageCount; page++)
        {
            var pageOptions = options with { Frames = frames, Screenshot = PagePath(options.Screenshot, page), Fast = options.Fast || options.Screenshot is not null };
            var runtime = new Runtime(options.Seed ?? 1);
            runtime.Screen.Resize(options.Width, options.Height);
            int shown = page;
            int code = WindowHost.Run(pageOptions, runtime, r => Gallery.Build(r, shown), new DesktopApplication(), null, new FrameReport());
            if (code != 0) return code;
        }
        return 0;
    }

    /// <summary>shots/gallery.png becomes shots/gallery-3.png for page 3; no file, no screenshot.</summary>
    public static string? PagePath(string? screenshot, int page) =>
        screenshot is null ? null : Path.Combine(Path.GetDirectoryName(screenshot) ?? "", $"{Path.GetFileNameWithoutExtension(screenshot)}-{page}{Path.GetExtension(screenshot)}");
}

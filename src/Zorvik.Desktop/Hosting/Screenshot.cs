using Raylib_cs;

namespace Zorvik.Desktop.Hosting;

/// <summary>Saves what has been drawn into the back buffer so far as a PNG.</summary>
static class Screenshot
{
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved) throw new IOException($"Could not write the screenshot '{path}'.");
    }
}

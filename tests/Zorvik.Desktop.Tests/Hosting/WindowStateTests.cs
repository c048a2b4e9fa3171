using Zorvik.Desktop.Hosting;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

public sealed class WindowStateTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zorvik-window-state-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void WhatIsSavedIsLoadedBack()
    {
        var state = new WindowState(40, -20, 900, 700, Fullscreen: true);

        state.Save(folder);

        Assert.Equal(state, WindowState.Load(folder));
        // The state file must be the only one left, so saving may not leave a temporary file
        // behind.
        Assert.Equal([WindowState.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    /// <summary>A file that cannot be used is left alone and the window opens at its default size, with a warning.</summary>
    [Theory]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 50, \"height\": 700, \"fullscreen\": false}")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 900, \"height\": 99999, \"fullscreen\": false}")]
    [InlineData("{\"x\": 1, \"y\": ")]
    [InlineData("null")]
    [InlineData("")]
    public void ADamagedOrUnreasonableFileGivesNoState(string text)
    {
        var path = Path.Combine(folder, WindowState.FileName);
        File.WriteAllText(path, text);
        // Must exist before Load runs, to catch its warning. The first two rows are valid JSON
        // with a size out of range, the others do not give an object at all.
        using var log = new RecordingLogSink();

        Assert.Null(WindowState.Load(folder));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith($"Window state in {path}", StringComparison.Ordinal));
        Assert.Equal(text, File.ReadAllText(path));
    }

    /// <summary>A reader's failure names where in the file it failed, and the path there can be the whole file.</summary>
    [Fact]
    public void AHugeDamagedFileIsQuotedByAShortExcerpt()
    {
        string name = new('a', 8 << 20);
        File.WriteAllText(Path.Combine(folder, WindowState.FileName), $"{{\"x\": 1, \"{name}\": {{\"y\": [1, {name}]}}}}");
        using var log = new RecordingLogSink();

        Assert.Null(WindowState.Load(folder));

        // Other tests log meanwhile: only this file's line counts.
        var warning = Assert.Single(log.Lines, l => l.Message.StartsWith($"Window state in {folder}", StringComparison.Ordinal));
        Assert.InRange(warning.Message.Length, 0, 600);
    }

    [Fact]
    public void NoFileGivesNoState() => Assert.Null(WindowState.Load(folder));
}

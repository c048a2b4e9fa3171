using System.Diagnostics;

namespace Zorvik.Desktop.Tests;

/// <summary>The players' build: the publish profile's folder runs on a machine without the .NET SDK.</summary>
/// <remarks>One publish at a time: publishes for different platforms restore the same project.</remarks>
[Collection(nameof(PublishTests))]
public sealed class PublishTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zorvik-publish-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    internal static string Project => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Zorvik.Desktop"));

    [Fact]
    public void ThePublishedGameRunsWithoutTheSdkAndCarriesItsMenuEntryAndIcons()
    {
        var output = Path.Combine(folder, "zorvik");
        Publish("linux-x64", output);
        foreach (var file in new[] { "packaging/zorvik.desktop", "packaging/icons/256x256/zorvik.png", "assets/fonts/Fredoka-Bold.ttf", "libraylib.so" })
            Assert.True(File.Exists(Path.Combine(output, file)), $"{file} missing from the published folder");

        var data = Path.Combine(folder, "data");
        var run = Run(Path.Combine(output, "Zorvik"), ["--headless", "--fast", "--frames", "240", "--data-dir", data], withoutSdk: true);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Scene 'Game_Invert' loading", run.Output);
        Assert.True(File.Exists(Path.Combine(data, "Zorvik.dat")), run.ToString());
    }

    /// <summary>Publishes with the platform's profile into the folder.</summary>
    internal static void Publish(string runtime, string output)
    {
        var publish = Run(DesktopProcess.Dotnet, ["publish", Project, $"-p:PublishProfile={runtime}", $"-p:PublishDir={output}/"], withoutSdk: false);
        Assert.True(publish.ExitCode == 0, publish.ToString());
    }

    /// <summary>Without the SDK: no DOTNET_ROOT and nothing of .NET on the PATH.</summary>
    static DesktopProcess.Result Run(string file, string[] args, bool withoutSdk)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        if (withoutSdk)
        {
            foreach (var name in info.Environment.Keys.Where(static k => k.StartsWith("DOTNET_", StringComparison.Ordinal)).ToList()) info.Environment.Remove(name);
            info.Environment["PATH"] = "/nonexistent";
        }
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A watchdog, not a speed check.
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{file}' did not finish.");
        }
        return new DesktopProcess.Result(process.ExitCode, output.Result, error.Result);
    }
}

[CollectionDefinition(nameof(PublishTests))]
public sealed class PublishCollection;

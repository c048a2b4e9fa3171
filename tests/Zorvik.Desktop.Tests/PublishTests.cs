using System.Diagnostics;

namespace Zorvik.Desktop.Tests;

/// <summary>The players' build: the publish profile's folder runs on a machine without the .NET SDK.</summary>
/// <remarks>One publish at a time: publishes for different platforms restore the same project.</remarks>
[Collection(nameof(PublishTests))]
public sealed class PublishTests(LinuxPublish linux) : IClassFixture<LinuxPublish>, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zorvik-publish-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    internal static string Project => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Zorvik.Desktop"));

    [Fact]
    public void ThePublishedGameRunsWithoutTheSdkAndCarriesItsMenuEntryAndIcons()
    {
        var output = linux.Folder;
        foreach (var file in new[] { "packaging/zorvik.desktop", "packaging/icons/256x256/zorvik.png", "assets/fonts/Fredoka-Bold.ttf", "libraylib.so" })
            Assert.True(File.Exists(Path.Combine(output, file)), $"{file} missing from the published folder");

        var data = Path.Combine(folder, "data");
        var run = Run(Path.Combine(output, "Zorvik"), ["--headless", "--fast", "--frames", "240", "--data-dir", data], withoutSdk: true);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Scene 'Game_Invert' loading", run.Output);
        Assert.True(File.Exists(Path.Combine(data, "Zorvik.dat")), run.ToString());
    }

    /// <summary>
    /// The install script's menu entry starts the installed game by its own path, with no PATH to find it by,
    /// from a folder whose name holds what the entry's quoting must escape.
    /// </summary>
    [Fact]
    public void TheInstallScriptsMenuEntryStartsTheInstalledGameWhateverThePath()
    {
        var prefix = Path.Combine(folder, "my games", "say \"hi\" $HOME `x` 100% \\ here");
        var install = Run("/bin/sh", [Path.Combine(linux.Folder, "install.sh"), prefix], withoutSdk: false);
        Assert.True(install.ExitCode == 0, install.ToString());

        var entry = File.ReadAllLines(Path.Combine(prefix, "share", "applications", "zorvik.desktop"));
        var command = DesktopEntryExec.Arguments(Assert.Single(entry, static line => line.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..]);
        Assert.Equal(Path.Combine(prefix, "lib", "zorvik", "Zorvik"), Assert.Single(command));
        var icon = Assert.Single(entry, static line => line.StartsWith("Icon=", StringComparison.Ordinal))["Icon=".Length..];
        Assert.True(File.Exists(DesktopEntryExec.Unescape(icon)), icon);

        var data = Path.Combine(folder, "data");
        var run = Run(command[0], ["--headless", "--fast", "--frames", "240", "--data-dir", data], withoutSdk: true);
        Assert.True(run.ExitCode == 0, run.ToString());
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

/// <summary>The players' Linux build, published once for the tests that look at it.</summary>
public sealed class LinuxPublish : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("zorvik-linux-").FullName;
    readonly Lazy<string> published;

    public LinuxPublish() => published = new(() =>
    {
        var output = Path.Combine(root, "zorvik");
        PublishTests.Publish("linux-x64", output);
        return output;
    });

    public string Folder => published.Value;

    public void Dispose() => Directory.Delete(root, true);
}

using System.Reflection;
using Zorvik.Desktop.Cli;

namespace Zorvik.Desktop.Notifications;

/// <summary>The command that posts a data folder's kept reminder: the game's own executable, by absolute path, in its reminder mode.</summary>
static class ReminderCommand
{
    public static IReadOnlyList<string> For(IReadOnlyList<string> executable, string dataFolder) =>
        [.. executable, CommandLine.PostReminderOption, "--data-dir", dataFolder];

    /// <summary>
    /// The executable running now: a published game is its own program; one started as <c>dotnet Zorvik.dll</c>
    /// is the host with the game's assembly.
    /// </summary>
    public static IReadOnlyList<string> RunningGame()
    {
        string program = Environment.ProcessPath ?? throw new InvalidOperationException("the game's own executable is not known");
        bool hosted = Path.GetFileNameWithoutExtension(program) == "dotnet";
        return hosted ? [program, Path.GetFullPath(Assembly.GetEntryAssembly()!.Location)] : [program];
    }
}

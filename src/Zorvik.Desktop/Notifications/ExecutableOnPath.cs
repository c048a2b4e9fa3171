namespace Zorvik.Desktop.Notifications;

/// <summary>Finds a program in the folders of PATH, as a shell would, without one.</summary>
static class ExecutableOnPath
{
    public static string? Find(string program, Func<string, string?> environment) =>
        (environment("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}

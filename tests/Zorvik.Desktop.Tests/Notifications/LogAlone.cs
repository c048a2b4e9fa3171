namespace Zorvik.Desktop.Tests.Notifications;

/// <summary>These tests write to the process-wide log and count their own lines in it, so they run alone.</summary>
[CollectionDefinition(nameof(LogAlone), DisableParallelization = true)]
public sealed class LogAlone;

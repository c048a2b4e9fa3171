namespace Zorvik.Desktop.Tests;

/// <summary>These tests build scenes in the process-wide current runtime, so they run alone.</summary>
[CollectionDefinition(nameof(RuntimeAlone), DisableParallelization = true)]
public sealed class RuntimeAlone;

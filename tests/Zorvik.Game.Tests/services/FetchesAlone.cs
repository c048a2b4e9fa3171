namespace Zorvik.Game.Tests;

/// <summary>
/// The tuning fetch gives up after seconds of real time, and a loopback answer must not wait that long behind
/// other tests' work: the tests that fetch run alone.
/// </summary>
[CollectionDefinition(nameof(FetchesAlone), DisableParallelization = true)]
public sealed class FetchesAlone;

namespace Zorvik.Simulator.Tuning;

/// <summary>The tuning document given cannot be simulated; the message says why.</summary>
sealed class TuningDocumentException(string reason) : Exception(reason);

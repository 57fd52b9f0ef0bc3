namespace Longshot.Bench;

/// <summary>A benchmark that would time something other than what it names.</summary>
public sealed class BenchFailure(string message) : Exception(message);

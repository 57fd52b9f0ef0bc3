namespace Longshot.Packaging;

/// <summary>A step of the packaging failed; the message says which and shows the tool's output.</summary>
public sealed class PackagingError(string message) : Exception(message);

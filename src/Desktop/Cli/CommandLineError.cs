namespace Longshot.Desktop.Cli;

/// <summary>A command line that cannot be run; the message is one line meant for the user.</summary>
public sealed class CommandLineError(string message) : Exception(message);

/*
 * Passes each call to the log of the world that is current at that moment, so the kept entries,
 * sinks and topics already warned about belong to that world.
 */
using Longshot.Engine.Core;

namespace Longshot.Engine.Services;

/// <summary>The game's diagnostic log (the current world's <see cref="LogBook"/>).</summary>
public static class Log
{
    public static void Info(string text) => World.Current.Log.Info(text);

    public static void Warning(string text) => World.Current.Log.Warning(text);

    public static void WarningOnce(string topic, string text) => World.Current.Log.WarningOnce(topic, text);

    public static void Error(string text) => World.Current.Log.Error(text);

    public static void Exception(Exception ex, string context) => World.Current.Log.Exception(ex, context);
}

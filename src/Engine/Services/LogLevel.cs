/*
 * Severity of a log entry; Exception entries also raise LogBook's ExceptionLogged.
 */
namespace Longshot.Engine.Services;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

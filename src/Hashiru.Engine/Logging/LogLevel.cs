/*
 * Severity carried by each LogLine; MemoryLogSink.Contains can match on it by equality.
 */
namespace Hashiru.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

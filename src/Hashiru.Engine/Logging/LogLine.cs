namespace Hashiru.Engine.Logging;

/// <summary>One logged line with the frame it was logged in.</summary>
public readonly record struct LogLine(long Frame, LogLevel Level, string Text);

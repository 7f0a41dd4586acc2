namespace Cityline.Engine.Platform;

/// <summary>One line written to the log, with the unscaled game time at which it was written.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, float Time);

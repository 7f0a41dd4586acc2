namespace Cityline.Hosting;

/// <summary>A command-line value that parses but cannot be used; reported like a usage error (exit 2).</summary>
public sealed class UsageException(string message) : Exception(message);

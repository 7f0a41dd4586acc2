using System.Diagnostics;

namespace Cityline.Tests.Reliability;

/// <summary>The built <c>cityline</c> run as a child process, as a player's shell runs it: its exit status and what it printed.</summary>
public sealed class CitylineProcess : IDisposable
{
    readonly Process _process;
    readonly Task<string> _out;
    readonly Task<string> _err;

    /// <summary>Starts cityline with <paramref name="args"/>; <paramref name="environment"/> entries set to null are removed.</summary>
    public CitylineProcess(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Dll);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        _process = Process.Start(start) ?? throw new InvalidOperationException("cityline could not be started");
        _out = _process.StandardOutput.ReadToEndAsync();
        _err = _process.StandardError.ReadToEndAsync();
    }

    public int Id => _process.Id;

    public static string Dll => Path.Combine(AppContext.BaseDirectory, "cityline.dll");

    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>Runs cityline to its end; fails when it takes longer than <paramref name="timeoutSeconds"/>.</summary>
    public static (int Exit, string Out, string Err) Run(float timeoutSeconds, params string[] args)
    {
        using var child = new CitylineProcess(args);
        return child.WaitForExit(timeoutSeconds);
    }

    /// <summary>Waits for the end; kills the child and fails when it has not ended within <paramref name="timeoutSeconds"/>.</summary>
    public (int Exit, string Out, string Err) WaitForExit(float timeoutSeconds)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            _process.Kill();
            throw new TimeoutException($"cityline did not end within {timeoutSeconds} s; it printed: {_err.Result}");
        }
        return (_process.ExitCode, _out.Result, _err.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}

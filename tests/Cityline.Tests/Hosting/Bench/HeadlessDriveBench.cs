using System.Text.Json;
using Cityline.Tests.Reliability;

namespace Cityline.Tests.Hosting.Bench;

/// <summary>One headless bench of every scripted scene, a minute of driving each, shared by the cases that read its report.</summary>
public sealed class HeadlessDriveBench : IDisposable
{
    public const int Seconds = 60;

    readonly string _folder = Directory.CreateTempSubdirectory("cityline-alloc-").FullName;
    readonly Dictionary<string, JsonElement> _scenes = new();
    readonly JsonDocument _json;

    public HeadlessDriveBench()
    {
        string report = Path.Combine(_folder, "report.json");
        var (exit, _, err) = CitylineProcess.Run(300f, "--headless", "--bench", "--seconds", Seconds.ToString(),
            "--data-dir", Path.Combine(_folder, "data"), "--report", report);
        if (exit != 0) throw new InvalidOperationException($"the bench exited {exit}: {err}");
        _json = JsonDocument.Parse(File.ReadAllText(report));
        foreach (var scene in _json.RootElement.GetProperty("bench").GetProperty("scenes").EnumerateArray())
            _scenes[scene.GetProperty("name").GetString()!] = scene;
    }

    /// <summary>The report's figures for the scene named <paramref name="name"/>.</summary>
    public JsonElement Scene(string name) =>
        _scenes.TryGetValue(name, out var scene) ? scene : throw new KeyNotFoundException($"the bench played no scene '{name}'");

    public void Dispose()
    {
        _json.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

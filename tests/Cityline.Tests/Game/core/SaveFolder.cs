using System.Text.Json.Nodes;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Core;

/// <summary>A test host with a fresh default save record installed, and access to its save file.</summary>
public sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Host = new TestHost();
        Host.StartOnSave(new SaveData());
    }

    public TestHost Host { get; }

    public string SavePath => Path.Combine(Host.DataFolderPath, "SavedGame.json");

    /// <summary>Starts the game again on the same folder: a fresh default record, then the load, as the initialisation step does.</summary>
    public void Restart()
    {
        SaveData.Instance = new SaveData();
        Host.Logs.Clear();
        DataHandler.LoadProgress();
    }

    public string ReadText() => File.ReadAllText(SavePath);

    public void WriteText(string text) => File.WriteAllText(SavePath, text);

    public JsonObject ReadJson() => JsonNode.Parse(ReadText())!.AsObject();

    public void WriteJson(JsonObject json) => WriteText(json.ToJsonString());

    /// <summary>Files in the data folder other than the save itself.</summary>
    public string[] OtherFiles() =>
        Directory.GetFiles(Host.DataFolderPath).Where(f => f != SavePath).Select(Path.GetFileName).ToArray()!;

    public void Dispose() => Host.Dispose();
}

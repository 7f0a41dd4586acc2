namespace Cityline.Game.Gameplay;

/// <summary>The bus radio's station names, in the order of its songs; more songs than names reuse them.</summary>
public static class RadioStations
{
    public static readonly string[] Names = ["Groove FM", "Theme FM", "Lounge FM", "Disco FM", "Surf FM"];

    static readonly string[] _captions = Array.ConvertAll(Names, name => "Radio: " + name);

    public static string Name(int song) => Names[Index(song)];

    /// <summary>The caption as the station comes on: "Radio: Groove FM".</summary>
    public static string Caption(int song) => _captions[Index(song)];

    static int Index(int song) => ((song % Names.Length) + Names.Length) % Names.Length;
}

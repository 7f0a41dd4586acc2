namespace Cityline.Tests.Architecture;

/// <summary>
/// Which part of the code may use which: the engine knows nothing of the game, the game never reaches past the engine
/// to Raylib or Jitter2, and inside the game runtime ← content ← autoplay ← host, with the runtime folders in layers.
/// A new edge fails here with the files that make it; an edge that is meant goes on the lists below with its reason.
/// </summary>
public sealed class DependencyDirectionTests
{
    const string Game = "Cityline.Game";

    /// <summary>
    /// The game's runtime folders, lowest first (what runs while playing; see ARCHITECTURE.md). A folder may use any
    /// folder before it in this list, never one after it, unless the edge is one of <see cref="_upwardEdges"/>.
    /// </summary>
    static readonly string[] _runtimeLayers =
    [
        "Core",      // game state, the save record, contracts
        "Shell",     // start-up, loading, adverts, consent, analytics, settings, sound
        "Effects",   // explosions, typing, people's animation, rain
        "Buses",     // the bus catalogue and the bus's own behaviours
        "Town",      // the town's map, lanes, traffic, signals and pedestrians
        "Gameplay",  // the level: game controller, level manager, HUD logic, the police
        "Road",      // the route and its stops and road events
        "Combat",    // the weapon and enemy rigs the gameplay scene carries
        "Menus",     // main menu, garage, mode and level screens
        "Labs",      // developer scenes' drivers and cameras
    ];

    /// <summary>Edges against the layers that the game's component contracts force, each with why.</summary>
    static readonly (string From, string To, string Why)[] _upwardEdges =
    [
        ("Core", "Gameplay", "GameManager hands the end of a level to the scene's GameController"),
        ("Gameplay", "Road", "LevelManager holds the level's Route; TripProgress reads its stops"),
        ("Gameplay", "Combat", "PoliceChase tells the police car's EnemyDamageManager that it is done for"),
    ];

    [Fact]
    public void GameRuntime_UsesOnlyTheLayersBelowIt_AndNeverTheContent()
    {
        var faults = new List<string>();
        foreach (var file in SourceTree.Read("src/Cityline.Game"))
        {
            string? from = Folder(file.Namespace);
            if (from is null || from.StartsWith("Content", StringComparison.Ordinal)) continue;
            foreach (string used in file.Uses)
            {
                string? to = Folder(used);
                if (to is null || to == from || Allowed(from, to)) continue;
                faults.Add($"{from} -> {to} ({file.Path})");
            }
        }
        Assert.True(faults.Count == 0, "edges off the allowed list:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void EveryGameNamespace_IsOnTheMap()
    {
        var unknown = SourceTree.Read("src/Cityline.Game")
            .Select(f => Folder(f.Namespace))
            .Where(folder => folder is not null && !folder.StartsWith("Content", StringComparison.Ordinal) && !_runtimeLayers.Contains(folder))
            .Distinct()
            .ToList();
        Assert.True(unknown.Count == 0, "runtime folders missing from the layers: " + string.Join(", ", unknown));
    }

    /// <summary>What each part of the tree must never name (by namespace prefix), and why.</summary>
    public static TheoryData<string, string, string> ForbiddenUses => new()
    {
        { "src/Cityline.Engine", "Cityline.Game", "the engine knows nothing of the game" },
        { "src/Cityline.Engine", "Cityline.Autoplay", "the engine knows nothing of the autopilot" },
        { "src/Cityline.Engine", "Cityline.Raylib", "the engine runs headless; the Raylib backend plugs into it" },
        { "src/Cityline.Engine", "Raylib_cs", "the engine runs headless; the Raylib backend plugs into it" },
        { "src/Cityline.Game", "Raylib_cs", "the game draws, plays and reads input through the engine only" },
        { "src/Cityline.Game", "Cityline.Raylib", "the game draws, plays and reads input through the engine only" },
        { "src/Cityline.Game", "Jitter2", "the game's physics goes through the engine's bodies, colliders and casts" },
        { "src/Cityline.Game", "Cityline.Autoplay", "the autopilot plays the game, the game does not know it" },
        { "src/Cityline.Game", "Cityline.Hosting", "the game does not know which host runs it" },
        { "src/Cityline.Raylib", "Cityline.Game", "the backend serves the engine, not the game" },
        { "src/Cityline.Autoplay", "Cityline.Raylib", "the autopilot plays headless as well as in a window" },
        { "src/Cityline.Autoplay", "Raylib_cs", "the autopilot plays headless as well as in a window" },
        { "src/Cityline.Autoplay", "Jitter2", "the autopilot reads the bus through the engine, as the game does" },
        { "src/Cityline.Autoplay", "Cityline.Hosting", "the host runs the autopilot, not the other way round" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenUses))]
    public void NoPartOfTheTree_NamesWhatItMustNot(string folder, string forbidden, string why)
    {
        var offenders = SourceTree.Read(folder)
            .Where(f => f.Uses.Any(u => u == forbidden || u.StartsWith(forbidden + ".", StringComparison.Ordinal)))
            .Select(f => f.Path)
            .ToList();
        Assert.True(offenders.Count == 0, $"{why}, but these use {forbidden}:\n" + string.Join("\n", offenders));
    }

    [Fact]
    public void GameContent_NeverUsesTheAutopilotOrTheHost()
    {
        var offenders = SourceTree.Read("src/Cityline.Game")
            .Where(f => f.Namespace.StartsWith(Game + ".Content", StringComparison.Ordinal))
            .Where(f => f.Uses.Any(u => u.StartsWith("Cityline.Autoplay", StringComparison.Ordinal) || u == Game + ".Autoplay"))
            .Select(f => f.Path)
            .ToList();
        Assert.Empty(offenders);
    }

    /// <summary>Which projects each project may reference; the compiler then keeps the direction across assemblies.</summary>
    public static TheoryData<string, string[]> ProjectEdges => new()
    {
        { "src/Cityline.Engine/Cityline.Engine.csproj", [] },
        { "src/Cityline.Raylib/Cityline.Raylib.csproj", ["Cityline.Engine"] },
        { "src/Cityline.Game/Cityline.Game.csproj", ["Cityline.Engine"] },
        { "src/Cityline.Autoplay/Cityline.Autoplay.csproj", ["Cityline.Engine", "Cityline.Game"] },
    };

    [Theory]
    [MemberData(nameof(ProjectEdges))]
    public void Projects_ReferenceOnlyWhatTheyMay(string project, string[] allowed)
    {
        var extra = SourceTree.ProjectReferences(project).Except(allowed).ToList();
        Assert.True(extra.Count == 0, $"{project} references {string.Join(", ", extra)}");
    }

    /// <summary>"Town" for Cityline.Game.Town and everything below it, "Content.Road" for content; null outside the game.</summary>
    static string? Folder(string ns)
    {
        if (!ns.StartsWith(Game + ".", StringComparison.Ordinal)) return null;
        string[] parts = ns[(Game.Length + 1)..].Split('.');
        return parts[0] == "Content" && parts.Length > 1 ? "Content." + parts[1] : parts[0];
    }

    static bool Allowed(string from, string to)
    {
        if (to.StartsWith("Content", StringComparison.Ordinal)) return false;
        int a = Array.IndexOf(_runtimeLayers, from), b = Array.IndexOf(_runtimeLayers, to);
        if (a >= 0 && b >= 0 && b < a) return true;
        return _upwardEdges.Any(e => e.From == from && e.To == to);
    }
}

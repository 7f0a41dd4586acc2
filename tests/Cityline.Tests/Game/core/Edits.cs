/*
 * Holds named changes to a parsed save, made in place on the JsonObject the caller passes in. The
 * two tables divide by whether an edit alters a value that the digest covers: the copy made for
 * hashing resets level and pos, so edits to those pass.
 */
using System.Text.Json.Nodes;

namespace Cityline.Tests.Game.Core;

/// <summary>Hand edits of a saved file, by name: those the digest detects and those it lets through.</summary>
static class Edits
{
    /// <summary>
    /// The save being edited needs at least one bus, a digest and values unlike those set here, or
    /// an edit throws or changes nothing.
    /// </summary>
    public static readonly Dictionary<string, Action<JsonObject>> Detected = new()
    {
        ["coins raised"] = j => j["Coins"] = 99999,
        ["upper-case Level changed"] = j => j["Level"] = 7,
        ["bus unlocked"] = j => j["Players"]![0]!["Locked_"] = false,
        ["bus entry removed"] = j => j["Players"] = new JsonArray(),
        ["first-time flag set"] = j => j["FirstTime"] = true,
        ["music volume changed"] = j => j["Music_"] = 0.5,
        ["digest missing"] = j => j.Remove("hashOfSaveData"),
        ["digest emptied"] = j => j["hashOfSaveData"] = "",
        ["digest in upper case"] = j => j["hashOfSaveData"] = j["hashOfSaveData"]!.GetValue<string>().ToUpperInvariant(),
        ["digest replaced"] = j => j["hashOfSaveData"] = new string('0', 64),
        ["played member missing"] = j => j.Remove("Coins"),
    };

    /// <summary>
    /// Names differ by case: "coins" is an unknown member beside "Coins". The whitespace entry
    /// leaves the tree alone because writing it back with ToJsonString already gives compact text.
    /// </summary>
    public static readonly Dictionary<string, Action<JsonObject>> Accepted = new()
    {
        ["lower-case level changed"] = j => j["level"] = 12,
        ["pos moved"] = j => j["pos"] = new JsonObject { ["x"] = 4, ["y"] = 5, ["z"] = 6 },
        ["unknown member added"] = j => j["Gems"] = 3,
        ["lower-case coins member added"] = j => j["coins"] = 99999,
        ["members in reverse order"] = Reverse,
        ["whitespace removed"] = _ => { },
        ["unknown member inside a bus"] = j => j["Players"]![0]!["Colour"] = "red",
    };

    static void Reverse(JsonObject json)
    {
        // The pairs are copied out before Clear, which also detaches the nodes; a JsonNode that
        // still has a parent cannot be added again. Members a, b, c come back as c, b, a, while
        // nested objects keep their order.
        var members = json.ToList();
        json.Clear();
        for (int i = members.Count - 1; i >= 0; i--) json[members[i].Key] = members[i].Value;
    }
}

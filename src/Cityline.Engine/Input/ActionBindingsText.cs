using System.Text.Json;
using System.Text.Json.Nodes;
using Cityline.Engine.Platform;

namespace Cityline.Engine.Input;

/// <summary>The bindings as the preferences keep them: a JSON object of action names, each "Key, AltKey, Pad" ("Up, W, RightTrigger").</summary>
/// <remarks>
/// An action missing from the text takes its default quietly (a newer game, an older file). A value that cannot be
/// read, names an unknown key or control, or text that is not such an object at all, gives those bindings their
/// defaults, the others keep theirs, and one warning names what was set back.
/// </remarks>
public static class ActionBindingsText
{
    public static string Write(IReadOnlyList<ActionBinding> bindings)
    {
        var root = new JsonObject();
        foreach (var entry in ActionDefaults.All)
        {
            var b = bindings[(int)entry.Action];
            root[entry.Action.ToString()] = $"{b.Key}, {b.AltKey}, {b.Pad}";
        }
        return root.ToJsonString();
    }

    /// <summary>Fills <paramref name="into"/> (one place per action) from <paramref name="text"/>; empty text gives the defaults.</summary>
    public static void Read(string text, ActionBinding[] into)
    {
        for (int i = 0; i < into.Length; i++) into[i] = ActionDefaults.All[i].Binding;
        if (string.IsNullOrWhiteSpace(text)) return;
        JsonObject? root;
        try { root = JsonNode.Parse(text) as JsonObject; }
        catch (JsonException) { root = null; }
        if (root is null)
        {
            Log.Warning($"Preferences: \"{ActionMap.PreferenceKey}\" cannot be read; every control is on its default.");
            return;
        }
        var setBack = new List<string>();
        foreach (var entry in ActionDefaults.All)
        {
            if (!root.TryGetPropertyValue(entry.Action.ToString(), out var node)) continue;
            if (TryParse(node, out var binding)) into[(int)entry.Action] = binding;
            else setBack.Add(entry.Action.ToString());
        }
        foreach (var (name, _) in root)
            if (!TryName<InputAction>(name, out _)) setBack.Add(name);
        if (setBack.Count > 0)
            Log.Warning($"Preferences: controls {string.Join(", ", setBack)} in \"{ActionMap.PreferenceKey}\" cannot be read; they are on their defaults.");
    }

    static bool TryParse(JsonNode? node, out ActionBinding binding)
    {
        binding = default;
        if (node is not JsonValue value || !value.TryGetValue(out string? text)) return false;
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length != 3 || !TryName(parts[0], out Key key) || !TryName(parts[1], out Key alt) || !TryName(parts[2], out PadControl pad)) return false;
        binding = new ActionBinding(key, alt, pad);
        return true;
    }

    static bool TryName<T>(string text, out T value) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: false, out value) && IsName(text) && Enum.IsDefined(value);

    /// <summary>Numbers parse as enum values too; only names count here.</summary>
    static bool IsName(string text) => text.Length > 0 && char.IsLetter(text[0]) && !text.Contains(',');
}

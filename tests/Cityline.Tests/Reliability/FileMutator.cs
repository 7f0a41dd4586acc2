/*
 * Produces damaged or random file contents for fuzz tests, repeatable from the seed. Mutate chains
 * one to three calls of MutateOnce over a valid file, while Garbage starts from nothing and may
 * build a document recursively with AppendValue. Every choice is drawn from one Random, so adding,
 * removing or reordering a draw, or changing the length of a table, changes the files that follow
 * for the same seed.
 */
using System.Text;

namespace Cityline.Tests.Reliability;

/// <summary>Seeded damage for fuzzing readers of small JSON files: byte edits, cuts, splices, wrong values, deep nesting, bad UTF-8.</summary>
public sealed class FileMutator(int seed)
{
    /// <summary>
    /// Mixes valid JSON of unexpected type or size with text that is not JSON at all, such as 01 or
    /// tru, so a file using one may or may not parse.
    /// </summary>
    static readonly string[] _values =
    [
        "1e400", "-1e400", "99999999999", "-2147483649", "1.5", "-0", "0.0000001e-330", "NaN", "\"NaN\"", "\"Infinity\"",
        "true", "null", "[]", "{}", "\"\"", "\"\\u0000\"", "\"\\ud800\"", "\"lots\"", "[null]", "{\"instanceID\": 1e99}",
        "[{\"Name\": 5}]", "[{\"player_\": []}]", "{\"x\": \"1\"}", "0x10", "01", "+1", ".5", "1.", "tru", "\"\\x\"",
    ];

    static readonly string[] _members = ["Coins", "coins", "Level", "level", "Players", "pos", "hashOfSaveData", "ints", "floats", "strings", "Volume", ""];

    const string JsonCharacters = "{}[]\":,0123456789.eE-+ tfnaluNI\\\n";

    readonly Random _random = new(seed);

    /// <summary>
    /// Shares the generator with the caller; a draw made here shifts the mutations that follow.
    /// </summary>
    public Random Random => _random;

    /// <summary>One to three mutations of <paramref name="original"/>.</summary>
    public byte[] Mutate(byte[] original)
    {
        // The input array is not written to, so callers can reuse it. It may itself be returned
        // when a mutation finds nothing to change, so treat the result as read-only.
        byte[] bytes = original;
        // The upper bound is exclusive: 1, 2 or 3.
        int count = _random.Next(1, 4);
        for (int i = 0; i < count; i++) bytes = MutateOnce(bytes);
        return bytes;
    }

    /// <summary>Random bytes, random text or a random JSON document made of the save's and the preferences' member names.</summary>
    public byte[] Garbage()
    {
        switch (_random.Next(3))
        {
            case 0:
                var bytes = new byte[_random.Next(0, 600)];
                _random.NextBytes(bytes);
                return bytes;
            case 1:
                var text = new StringBuilder();
                for (int i = _random.Next(0, 300); i > 0; i--) text.Append(JsonCharacters[_random.Next(JsonCharacters.Length)]);
                return Encoding.UTF8.GetBytes(text.ToString());
            default:
                var json = new StringBuilder();
                AppendValue(json, depth: 0);
                return Encoding.UTF8.GetBytes(json.ToString());
        }
    }

    byte[] MutateOnce(byte[] bytes)
    {
        var list = new List<byte>(bytes);
        // Empty input gives position 0, where the cuts remove nothing and the inserts still work.
        int at = list.Count == 0 ? 0 : _random.Next(list.Count);
        switch (_random.Next(11))
        {
            case 0:
                if (list.Count > 0) list[at] = (byte)_random.Next(256);
                break;
            case 1:
                if (list.Count > 0) list[at] ^= (byte)(1 << _random.Next(8));
                break;
            case 2:
                // Clipped to what is left after the position, since RemoveRange throws past the
                // end.
                list.RemoveRange(at, Math.Min(_random.Next(1, 40), list.Count - at));
                break;
            case 3:
                list.RemoveRange(at, list.Count - at);
                break;
            case 4:
                list.InsertRange(at, Encoding.UTF8.GetBytes(_values[_random.Next(_values.Length)]));
                break;
            case 5:
                int length = Math.Min(_random.Next(1, 80), list.Count - at);
                // GetRange copies the piece first, so it can be inserted anywhere, even inside the
                // stretch it came from.
                list.InsertRange(_random.Next(list.Count + 1), list.GetRange(at, length));
                break;
            case 6:
                return ReplaceValue(bytes);
            case 7:
                return ReplaceName(bytes);
            case 8:
                // Both depths exceed the 64 levels System.Text.Json accepts by default; the larger
                // one also strains readers that recurse.
                int depth = _random.Next(2) == 0 ? 70 : 5000;
                list.InsertRange(at, Encoding.UTF8.GetBytes(new string('[', depth) + new string(']', depth)));
                break;
            case 9:
                byte[][] bad = [[0xEF, 0xBB, 0xBF], [0xFF, 0xFE], [0xFE, 0xFF], [0x80], [0xC0, 0xAF], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0]];
                list.InsertRange(_random.Next(2) == 0 ? 0 : at, bad[_random.Next(bad.Length)]);
                break;
            default:
                return SwapLines(bytes);
        }
        return list.ToArray();
    }

    /// <summary>Replaces the value after a random colon with a value from the list of awkward ones.</summary>
    byte[] ReplaceValue(byte[] bytes)
    {
        // Decoding turns invalid UTF-8 into replacement characters, so byte damage from an earlier
        // mutation changes form here.
        string text = Encoding.UTF8.GetString(bytes);
        int colon = NthIndexOf(text, ':');
        if (colon < 0) return bytes;
        // Ends at the first comma, line break or closing brace, without regard to nesting or
        // strings. In {"Coins": 5, "Level": 2} the first colon swaps just the 5, but a value that
        // is an object loses only its beginning.
        int end = colon + 1;
        while (end < text.Length && text[end] is not (',' or '\n' or '}')) end++;
        return Encoding.UTF8.GetBytes(text[..(colon + 1)] + " " + _values[_random.Next(_values.Length)] + text[end..]);
    }

    /// <summary>Renames a random member to another member's name, a case variant, or nothing.</summary>
    byte[] ReplaceName(byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        int colon = NthIndexOf(text, ':');
        // Needs a quote right before the colon, and a colon index of at least 2 keeps the backward
        // search from starting below 0. For "Coins": 5 the colon is at 7, the search starts at 5
        // and finds the opening quote at 0.
        if (colon < 2 || text[colon - 1] != '"') return bytes;
        int start = text.LastIndexOf('"', colon - 2);
        if (start < 0) return bytes;
        return Encoding.UTF8.GetBytes(text[..(start + 1)] + _members[_random.Next(_members.Length)] + text[(colon - 1)..]);
    }

    byte[] SwapLines(byte[] bytes)
    {
        string[] lines = Encoding.UTF8.GetString(bytes).Split('\n');
        if (lines.Length < 2) return bytes;
        // Both draws may pick the same line, which leaves the text as it was.
        int a = _random.Next(lines.Length), b = _random.Next(lines.Length);
        (lines[a], lines[b]) = (lines[b], lines[a]);
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    /// <summary>
    /// Picks one occurrence at random by counting them first, then counting n down to the chosen
    /// one; -1 if there is none.
    /// </summary>
    int NthIndexOf(string text, char c)
    {
        int count = 0;
        foreach (char ch in text) if (ch == c) count++;
        if (count == 0) return -1;
        int n = _random.Next(count);
        for (int i = 0; i < text.Length; i++)
            if (text[i] == c && n-- == 0) return i;
        return -1;
    }

    void AppendValue(StringBuilder json, int depth)
    {
        // From depth 4 on only plain values are drawn, which ends the recursion.
        int kind = depth > 3 ? _random.Next(2) : _random.Next(4);
        if (kind == 0) json.Append(_values[_random.Next(_values.Length)]);
        else if (kind == 1) json.Append(_random.Next(-5, 5000));
        else if (kind == 2)
        {
            json.Append('[');
            for (int i = _random.Next(4); i > 0; i--) { AppendValue(json, depth + 1); if (i > 1) json.Append(','); }
            json.Append(']');
        }
        else
        {
            json.Append('{');
            for (int i = _random.Next(6); i > 0; i--)
            {
                // Names are drawn independently, so an object can repeat a member or have an empty
                // name.
                json.Append('"').Append(_members[_random.Next(_members.Length)]).Append("\": ");
                AppendValue(json, depth + 1);
                if (i > 1) json.Append(',');
            }
            json.Append('}');
        }
    }
}

using System.Text.RegularExpressions;

namespace Cityline.Tests.Architecture;

/// <summary>The checkout's C# sources as the architecture tests read them: each file's namespace and the namespaces it uses.</summary>
public sealed partial class SourceTree
{
    public sealed record SourceFile(string Path, string Namespace, IReadOnlySet<string> Uses);

    /// <summary>The folder holding Cityline.sln, found upward from the test's own folder.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>Every .cs file below the <paramref name="folders"/> (relative to the root), build output left out.</summary>
    /// <remarks>
    /// A file uses what its using lines name and every namespace it writes out in front of a name
    /// (<c>Cityline.Game.Town.TrafficLight</c> uses <c>Cityline.Game.Town</c>); comments do not count.
    /// </remarks>
    public static IReadOnlyList<SourceFile> Read(params string[] folders)
    {
        var texts = new List<(string Path, string Text, string Namespace)>();
        foreach (string folder in folders)
            foreach (string path in Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                string relative = Path.GetRelativePath(Root, path).Replace('\\', '/');
                if (relative.Contains("/obj/") || relative.Contains("/bin/")) continue;
                string text = Comment().Replace(File.ReadAllText(path), "");
                texts.Add((relative, text, NamespaceLine().Match(text) is { Success: true } m ? m.Groups[1].Value : ""));
            }
        var known = texts.Select(t => t.Namespace).Where(n => n.Length > 0).ToHashSet(StringComparer.Ordinal);
        return texts.Select(t => new SourceFile(t.Path, t.Namespace, Uses(t.Text, known))).ToList();
    }

    static HashSet<string> Uses(string text, IReadOnlySet<string> known)
    {
        var uses = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match u in UsingLine().Matches(text))
        {
            string name = u.Groups[2].Value;
            // "using static A.B.Type;" and "using Alias = A.B.Type;" name a type: its namespace is what is used.
            bool namesAType = u.Groups[1].Success && !known.Contains(name);
            uses.Add(namesAType && name.LastIndexOf('.') is int dot and > 0 ? name[..dot] : name);
        }
        foreach (Match q in QualifiedName().Matches(text))
        {
            string name = q.Value;
            bool found = false;
            for (int dot = name.LastIndexOf('.'); dot > 0 && !found; dot = name.LastIndexOf('.', dot - 1))
                if (known.Contains(name[..dot])) { uses.Add(name[..dot]); found = true; }
            // Another library's namespaces are not in the tree: its first name is enough to tell it.
            if (!found && !name.StartsWith("Cityline", StringComparison.Ordinal)) uses.Add(name[..name.IndexOf('.')]);
        }
        return uses;
    }

    /// <summary>The project files <paramref name="project"/> references, by file name without extension.</summary>
    public static IReadOnlyList<string> ProjectReferences(string project)
    {
        string text = File.ReadAllText(Path.Combine(Root, project));
        return ProjectReference().Matches(text).Select(m => Path.GetFileNameWithoutExtension(m.Groups[1].Value.Replace('\\', '/'))).ToList();
    }

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Cityline.sln"))) return dir.FullName;
        throw new InvalidOperationException("no Cityline.sln above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(static\s+|\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"(?<![\w.])(?:Cityline|Raylib_cs|Jitter2)(?:\.\w+)+")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"<ProjectReference\s+Include=""([^""]+)""")]
    private static partial Regex ProjectReference();
}

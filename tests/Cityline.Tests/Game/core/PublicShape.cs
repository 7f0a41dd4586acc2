using System.Reflection;

namespace Cityline.Tests.Game.Core;

/// <summary>The public names of a game type as other code sees them, spelled as short comma-separated lists.</summary>
static class PublicShape
{
    /// <summary>Public instance fields in declaration order.</summary>
    public static string Fields(Type type) => Join(type.GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken).Select(f => f.Name));

    /// <summary>Enumerators with their values, in value order: "A=0,B=1".</summary>
    public static string Enumerators(Type type) => Join(Enum.GetValues(type).Cast<object>()
        .OrderBy(Convert.ToInt32).Select(v => $"{Enum.GetName(type, v)}={Convert.ToInt32(v)}"));

    /// <summary>Methods declared by the type (public and private), as "private static Void Name(Int32 arg)".</summary>
    public static string Methods(Type type) => Join(type
        .GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(m => !m.IsSpecialName && !m.Name.Contains('<') && m.DeclaringType == type && !m.IsAssembly)
        .Select(Signature), ";");

    static string Signature(MethodInfo m) =>
        $"{(m.IsPublic ? "" : "private ")}{(m.IsStatic ? "static " : "")}{m.ReturnType.Name} {m.Name}(" +
        string.Join(", ", m.GetParameters().Select(p => $"{p.ParameterType.Name} {p.Name}")) + ")";

    static string Join(IEnumerable<string> parts, string separator = ",") => string.Join(separator, parts);
}

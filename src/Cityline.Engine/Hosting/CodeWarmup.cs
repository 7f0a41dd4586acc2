using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cityline.Engine.Hosting;

/// <summary>
/// Compiles the game's code ahead of its first call, on a background thread at start-up: a path first run mid-drive (a
/// passenger boarding, a new pair of shapes meeting in the physics) would otherwise be compiled on the main thread in
/// the frame that needs it, a hitch of 5 to 20 ms. Methods of open generic types and methods without a body are left
/// to the runtime; the main thread calling a method being compiled just waits for it.
/// </summary>
public static class CodeWarmup
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    static int _started;

    /// <summary>True once <see cref="Start"/> was called in this process.</summary>
    public static bool IsStarted => Volatile.Read(ref _started) == 1;

    /// <summary>Methods compiled so far by the warm-up.</summary>
    public static int Compiled => Volatile.Read(ref _compiled);

    static int _compiled;

    /// <summary>True once every method was compiled.</summary>
    public static bool IsDone { get => Volatile.Read(ref _done); private set => Volatile.Write(ref _done, value); }

    static bool _done;

    /// <summary>Wall-clock milliseconds the warm-up took, once <see cref="IsDone"/>.</summary>
    public static long Milliseconds { get; private set; }

    /// <summary>
    /// Starts compiling the engine, its physics library and <paramref name="assemblies"/> after <paramref name="delayMs"/>,
    /// so that the start-up's own first frames are not slowed (once a process; later calls do nothing).
    /// </summary>
    public static void Start(int delayMs, params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        var all = new List<Assembly> { typeof(CodeWarmup).Assembly, typeof(Jitter2.World).Assembly };
        foreach (var assembly in assemblies)
            if (!all.Contains(assembly)) all.Add(assembly);
        var thread = new Thread(() => Compile(all, delayMs)) { IsBackground = true, Name = "code warm-up" };
        thread.Priority = ThreadPriority.BelowNormal;
        thread.Start();
    }

    static void Compile(List<Assembly> assemblies, int delayMs)
    {
        Thread.Sleep(delayMs);
        var seen = new HashSet<Type>();
        long start = Environment.TickCount64;
        foreach (var assembly in assemblies)
        {
            Type?[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            foreach (var type in types)
            {
                if (type is null || type.ContainsGenericParameters) continue;
                PrepareType(type);
                // The collections a type keeps (a dictionary keyed by a struct, say) are generic code made for that type
                // alone, compiled the first time one grows: mid-drive, unless compiled here.
                foreach (var field in type.GetFields(Declared))
                    if (field.FieldType is { IsConstructedGenericType: true, ContainsGenericParameters: false } kept && seen.Add(kept))
                        PrepareType(kept);
            }
        }
        Milliseconds = Environment.TickCount64 - start;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);   // the reflection's garbage, gone before any drive
        IsDone = true;
    }

    static void PrepareType(Type type)
    {
        try
        {
            foreach (var method in type.GetMethods(Declared)) Prepare(method);
            foreach (var constructor in type.GetConstructors(Declared))
                if (!constructor.IsStatic) Prepare(constructor);
        }
        catch (Exception) { }   // a type whose members cannot be read is left to the runtime
    }

    static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            Interlocked.Increment(ref _compiled);
        }
        catch (Exception) { }   // a method the runtime will not compile ahead is compiled at its first call, as without the warm-up
    }
}

using System.Reflection;
using System.Runtime.CompilerServices;
using Cityline.Autoplay;
using Cityline.Game.Core;

namespace Cityline.Tests.Autoplay;

public sealed class AutoplayAssemblyTests
{
    /// <summary>
    /// The autopilot plays as a player does: were the game or the engine to show it their internals, the compiler
    /// would no longer hold it to that.
    /// </summary>
    [Fact]
    public void Autopilot_SeesNoInternalsOfTheGameOrTheEngine()
    {
        string autopilot = typeof(IAutoplay).Assembly.GetName().Name!;
        foreach (var assembly in new[] { typeof(GameManager).Assembly, typeof(GameObject).Assembly })
            Assert.DoesNotContain(assembly.GetCustomAttributes<InternalsVisibleToAttribute>(), a => a.AssemblyName == autopilot);
    }
}

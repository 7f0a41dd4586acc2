using Cityline.Game.Buses;
using Cityline.Game.Core;
namespace Cityline.Game.Content.Buses;

/// <summary>Registers the garage's buses as templates under "Buses/Bus_0" … in garage order.</summary>
public static class BusTemplates
{
    public static void Register()
    {
        for (int i = 0; i < BusDesigns.All.Count; i++)
        {
            var design = BusDesigns.All[i];
            Resources.Register(ResourcePaths.Bus(i), () => BusTemplate.Build(design));
        }
    }
}

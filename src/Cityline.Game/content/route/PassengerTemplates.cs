using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>The passenger templates a boarding stop copies: the people templates with the arrival handler added.</summary>
public static class PassengerTemplates
{
    /// <summary>Every registered "People/Passenger_" template, each carrying a <see cref="PassengerHandler"/> that hides the passenger once seated.</summary>
    /// <remarks>Adds the handler to the shared templates once; later calls find it there. Unregistered looks are left out.</remarks>
    public static GameObject[] Load()
    {
        var list = new List<GameObject>(ResourcePaths.PassengerCount);
        for (int i = 0; i < ResourcePaths.PassengerCount; i++)
        {
            var template = Resources.Load(ResourcePaths.Passenger(i));
            if (template is null) continue;
            if (template.GetComponent<PassengerHandler>() is null)
                template.AddComponent(new PassengerHandler { targetPoint_ = template });
            if (template.GetComponent<PassengerFare>() is null) template.AddComponent<PassengerFare>();
            list.Add(template);
        }
        return list.ToArray();
    }
}

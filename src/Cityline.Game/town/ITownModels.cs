using Cityline.Engine.Rendering;

namespace Cityline.Game.Town;

/// <summary>
/// The models the running town puts in the street: the kinds of car and their objects, and the figures of the
/// people on the pavements. The scene's content supplies them; the traffic and the pedestrians only place them.
/// </summary>
public interface ITownModels
{
    /// <summary>Every kind of ambient car, in the order the traffic takes them in turn.</summary>
    List<CarKind> CarKinds();

    /// <summary>The object of one car of <paramref name="kind"/> in <paramref name="paint"/>, below <paramref name="parent"/>.</summary>
    GameObject BuildCar(Transform parent, CarKind kind, Color32 paint, TownLook look, string name);

    /// <summary>The shirt every walker wears, tinted per person.</summary>
    Mesh PedestrianShirt();

    /// <summary>Legs, hands and head of walker figure <paramref name="variant"/>.</summary>
    Mesh PedestrianFigure(int variant);

    /// <summary>The shirt colours people are dressed in.</summary>
    Color32[] ShirtColours { get; }
}

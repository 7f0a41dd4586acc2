using Cityline.Engine.Rendering;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Town;

/// <summary>The town's low-poly cars and walkers, as the running traffic and pedestrians ask for them.</summary>
public sealed class TownModels : ITownModels
{
    public List<CarKind> CarKinds() => CarModels.All();

    public GameObject BuildCar(Transform parent, CarKind kind, Color32 paint, TownLook look, string name) =>
        CarView.Build(parent, kind, paint, look, name);

    public Mesh PedestrianShirt() => PedestrianModels.Shirt();

    public Mesh PedestrianFigure(int variant) => PedestrianModels.Figure(variant);

    public Color32[] ShirtColours => PedestrianModels.Shirts;
}

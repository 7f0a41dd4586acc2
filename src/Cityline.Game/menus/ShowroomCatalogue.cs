using Cityline.Game.Menus;

namespace Cityline.Game.Menus;

/// <summary>Marks which swatches the bus shown wears, again whenever the showroom turns to another bus.</summary>
public sealed class ShowroomCatalogue : Behaviour
{
    public VehicleSelection Showroom = null!;
    public ShowroomItem[] Items = [];

    int _shown = -1;

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (Showroom.vehicleIndex != _shown) Refresh();
    }

    public void Refresh()
    {
        _shown = Showroom.vehicleIndex;
        foreach (var item in Items) item.Selected?.SetActive(item.IsWorn);
    }
}

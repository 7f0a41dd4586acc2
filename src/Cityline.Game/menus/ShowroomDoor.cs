using Cityline.Game.Menus;

namespace Cityline.Game.Menus;

/// <summary>Opens the showroom over the garage on the garage's bus, with locks as the garage knows them, and hands its bus back on closing.</summary>
public sealed class ShowroomDoor : Behaviour
{
    public Lab_PlayerSelection Garage = null!;
    public VehicleSelection Showroom = null!;
    public GameObject Panel = null!;
    public GameObject GarageWidgets = null!;
    public GarageCamera? Camera;
    /// <summary>Opens the showroom as the scene starts (a look at it from the command line).</summary>
    public bool OpenOnStart;

    public bool IsOpen => Panel.ActiveSelf;

    protected override void Start()
    {
        if (OpenOnStart) StartCoroutine(OpenAfterFirstFrame());
    }

    System.Collections.IEnumerator OpenAfterFirstFrame()
    {
        yield return null;   // after every screen of the scene has started
        Open();
    }

    public void Open()
    {
        MenuCalls.ButtonSound();
        // A bus bought in the garage since the scene was built is owned here too.
        for (int i = 0; i < Showroom.robotWeapons.Length && i < Garage.Players.Length; i++)
            Showroom.robotWeapons[i].unlocked = !Garage.Players[i].Locked;
        Showroom.vehicleIndex = Garage.current;
        Showroom.CycleVehicles(Garage.current);
        Showroom.TotalCoin();
        GarageWidgets.SetActive(false);
        Panel.SetActive(true);
        if (Camera is not null) Camera.Shift = -3.9f;
    }

    public void Close()
    {
        MenuCalls.ButtonSound();
        Garage.Show(Showroom.vehicleIndex);
        Panel.SetActive(false);
        GarageWidgets.SetActive(true);
        if (Camera is not null) Camera.Shift = 3.2f;
    }

    /// <summary>The showroom's buy button: back to the garage on that bus, where the purchase dialogue runs.</summary>
    public void BuyInGarage()
    {
        Close();
        Garage.Buy();
    }
}

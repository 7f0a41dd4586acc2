namespace Cityline.Engine.Vehicles;

/// <summary>What the pedals and the engine ask of the tyres in one substep, shared out over the grounded wheels.</summary>
internal struct DriveDemand
{
    public float DriveForcePerWheel;
    public float BrakeForceTotal;
    public float HandbrakeForcePerWheel;
    public float EngineBrakePerWheel;
    public float TotalLoad;
    public int GroundedWheels;
    public bool WantsToStand;          // braked, handbraked, no throttle or no engine
    public bool Hold;                  // static friction holds the contacts where they are

    /// <summary>Shares <paramref name="driveForce"/> over the grounded driven wheels and sizes the brakes.</summary>
    public static DriveDemand For(VehicleSpec spec, WheelState[] wheels, float driveForce, float drive, float brake, float handbrake, bool running)
    {
        int groundedDriven = 0, driven = 0, handbraked = 0, grounded = 0;
        float totalLoad = 0f;
        for (int i = 0; i < wheels.Length; i++)
        {
            ref readonly var w = ref wheels[i];
            if (w.Driven) driven++;
            if (w.Handbraked) handbraked++;
            if (!w.Grounded) continue;
            grounded++;
            totalLoad += w.Load;
            if (w.Driven) groundedDriven++;
        }

        return new DriveDemand
        {
            DriveForcePerWheel = groundedDriven > 0 ? driveForce / groundedDriven : 0f,
            BrakeForceTotal = brake * spec.BrakeForce,
            HandbrakeForcePerWheel = handbraked > 0 ? handbrake * spec.HandbrakeForce / handbraked : 0f,
            EngineBrakePerWheel = running && drive <= 0f && driven > 0 ? spec.Powertrain.EngineBrakeForce / driven : 0f,
            TotalLoad = totalLoad,
            GroundedWheels = grounded,
            WantsToStand = brake > 0f || handbrake > 0f || drive <= 0f || !running,
        };
    }
}

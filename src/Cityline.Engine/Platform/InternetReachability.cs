namespace Cityline.Engine.Platform;

/// <summary>Whether the device reports a way to the internet; a setting, never a probe of the network.</summary>
/// <remarks>
/// The game sends nothing over the network, so the answer only gates features that would: it reads
/// "reachable over the local network" unless a host or test sets it otherwise.
/// </remarks>
public static class InternetReachability
{
    /// <summary>The reachability the device reports.</summary>
    public static NetworkReachability Current { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>True unless <see cref="Current"/> is <see cref="NetworkReachability.NotReachable"/>.</summary>
    public static bool IsReachable => Current != NetworkReachability.NotReachable;
}

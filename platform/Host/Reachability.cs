namespace Platform.Host;

/// <summary>Whether the network can be reached; anything but <see cref="NotReachable"/> counts as online.</summary>
public enum Reachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

namespace ZVCore.Network;

/// <summary>Whether the device is offline: no reachability at all; carrier and local networks count as online.</summary>
public class NetworkSettings
{
    public virtual bool IsAirplaneMode() => Platform.Device.Reachability == Reachability.NotReachable;
}

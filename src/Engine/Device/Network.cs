using System.Net.NetworkInformation;

namespace Cobbleholm.Engine;

/// <summary>What the system says of its connections. Nothing is sent to find out.</summary>
public static class Network
{
    public static bool IsReachable => NetworkInterface.GetIsNetworkAvailable();
}

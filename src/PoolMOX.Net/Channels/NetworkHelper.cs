using System.Globalization;
using System.Net;

namespace PoolMOX.Net.Channels;

/// <summary>Reads numeric addresses; no name is ever looked up.</summary>
public static class NetworkHelper
{
    public static IPEndPoint ToIPEndPoint(string host, int port) => new(IPAddress.Parse(host), port);

    /// <summary>Reads "host:port".</summary>
    public static IPEndPoint ToIPEndPoint(string address)
    {
        var colon = address.LastIndexOf(':');
        if (colon < 0)
            throw new FormatException($"the address has no port: {address}");
        return ToIPEndPoint(address[..colon], int.Parse(address[(colon + 1)..], CultureInfo.InvariantCulture));
    }
}

namespace PoolMOX.Net.Sessions;

/// <summary>The transport of a network.</summary>
public enum NetworkProtocol
{
    /// <summary>Not supported: such a network has no service and can make no session.</summary>
    KCP = 0,
    TCP = 1,
    WebSocket = 2,
}

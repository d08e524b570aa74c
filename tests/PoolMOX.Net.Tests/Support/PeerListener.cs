using System.Net;
using System.Net.Sockets;

namespace PoolMOX.Net.Tests;

/// <summary>A plain socket on a free loopback port.</summary>
internal sealed class PeerListener : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    /// <param name="refusing">Holds the port without listening, so that every connection to it is refused.</param>
    public PeerListener(bool refusing = false)
    {
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        if (!refusing)
            socket.Listen();
    }

    public IPEndPoint EndPoint => (IPEndPoint)socket.LocalEndPoint!;

    public async Task<Peer> Accept() => new(await socket.AcceptAsync());

    public void Dispose() => socket.Dispose();
}

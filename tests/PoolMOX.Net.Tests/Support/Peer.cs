/*
 * Gives tests a raw TCP endpoint that sends and expects exact bytes, over one NetworkStream that
 * owns the socket. As a client it connects and sends an upgrade through Request; as a server it
 * wraps an accepted socket and replies with AnswerUpgrade. The same stream carries the frames
 * after the handshake, so the HTTP head has to be read to its end, and no further, before
 * ReadBinaryMessage is called.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace PoolMOX.Net.Tests;

/// <summary>The other end of a connection: a plain socket that can also speak just enough WebSocket.</summary>
public sealed class Peer(Socket socket) : IDisposable
{
    /// <summary>
    /// RFC 6455 fixes this value: the accept header is the Base64 of the SHA-1 of the client's key
    /// followed by it.
    /// </summary>
    private const string HandshakeSalt = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";
    private const string UpgradeHeaders = "Connection: Upgrade\r\nUpgrade: websocket\r\n";

    public const string UpgradeRequest =
        UpgradeHeaders + "Sec-WebSocket-Version: 13\r\nSec-WebSocket-Key: AAECAwQFBgcICQoLDA0ODw==\r\n";

    private readonly NetworkStream stream = new(socket, ownsSocket: true);

    public static Peer Connect(IPEndPoint endPoint)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(endPoint);
        return new Peer(socket);
    }

    public Task Write(byte[] bytes) => stream.WriteAsync(bytes).AsTask();

    public async Task<byte[]> Read(int count)
    {
        var bytes = new byte[count];
        await stream.ReadExactlyAsync(bytes);
        return bytes;
    }

    /// <summary>Everything up to an orderly close; a reset fails the task.</summary>
    public async Task<byte[]> ReadToEnd()
    {
        var rest = new MemoryStream();
        await stream.CopyToAsync(rest);
        return rest.ToArray();
    }

    /// <summary>
    /// A zero timeout drops the connection at once instead of closing it in order, so the other
    /// side sees a reset.
    /// </summary>
    public void Reset() => socket.Close(timeout: 0);

    /// <summary>Sends an HTTP request and returns the answer's status code.</summary>
    public async Task<int> Request(string path, string headers)
    {
        await Write(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: {socket.RemoteEndPoint}\r\n{headers}\r\n"));
        return int.Parse((await ReadHttpHead()).Split(' ')[1]);
    }

    public async Task AnswerUpgrade()
    {
        var key = Regex.Match(await ReadHttpHead(), @"Sec-WebSocket-Key: (\S+)").Groups[1].Value;
        var proof = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + HandshakeSalt)));
        await Write(Encoding.ASCII.GetBytes($"HTTP/1.1 101 OK\r\n{UpgradeHeaders}Sec-WebSocket-Accept: {proof}\r\n\r\n"));
    }

    /// <summary>The payload of the next WebSocket frame, which must be a whole binary message.</summary>
    public async Task<byte[]> ReadBinaryMessage()
    {
        // 0x82 is the final-fragment bit plus opcode 2, binary. The low seven bits of the second
        // byte hold lengths up to 125 themselves; 126 and 127 announce a 16-bit or 64-bit
        // big-endian length, so 300 bytes arrive as 126, 01 2C.
        var start = await Read(2);
        Assert.Equal(0x82, start[0]);
        var length = (start[1] & 0x7F) switch
        {
            126 => BinaryPrimitives.ReadUInt16BigEndian(await Read(2)),
            127 => (int)BinaryPrimitives.ReadInt64BigEndian(await Read(8)),
            var small => small,
        };
        // An unmasked frame gets four zero bytes as its mask, which leave the payload unchanged
        // under XOR.
        var mask = start[1] >= 0x80 ? await Read(4) : new byte[4];
        return [.. (await Read(length)).Select((masked, i) => (byte)(masked ^ mask[i % 4]))];
    }

    public void Dispose() => stream.Dispose();

    private async Task<string> ReadHttpHead()
    {
        var head = "";
        // One byte at a time, since a larger read could swallow the first frame bytes behind the
        // blank line.
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal))
            head += (char)(await Read(1))[0];
        return head;
    }
}

using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PoolMOX.Tests;

/// <summary>
/// A real HTTP server on a free loopback port, which records what it is asked. An unknown path is answered 404.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<string, Func<Request, Reply>> routes = [];
    private readonly ConcurrentQueue<Request> requests = [];
    private long bytesSent;

    public LoopbackServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    /// <summary>An address at which connections are refused: no test can be given a port this low.</summary>
    public static string RefusingUrl => "http://127.0.0.1:1";

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Url { get; }

    public IReadOnlyCollection<Request> Requests => requests;

    /// <summary>The bytes of bodies that reached a client, counted as they are sent.</summary>
    public long BytesSent => Interlocked.Read(ref bytesSent);

    /// <summary>The paths asked for so far, in order.</summary>
    public string[] Paths => [.. requests.Select(request => request.Path)];

    /// <summary>The options of a host whose content server this is.</summary>
    public HostOptions AsContentServer(HostOptions? options = null) =>
        (options ?? new()) with { Settings = new Dictionary<string, string> { ["AssetUrl"] = Url } };

    /// <summary>Serves a file, and its tail to a request for a range.</summary>
    public void Serve(string path, string content) => Answer(path, request => request.RangeStart switch
    {
        null => new(200, content),
        int first when first < content.Length =>
            new(206, content[first..]) { Header = $"Content-Range: bytes {first}-{content.Length - 1}/{content.Length}" },
        _ => new(416),
    });

    public void Answer(string path, Reply reply) => Answer(path, _ => reply);

    public void Answer(string path, Func<Request, Reply> reply) => routes[path] = reply;

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private static async Task<Request> Read(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new(start[0], start[1], headers, new string(body));
    }

    // Both loops end in an exception when the server stops or a client hangs up, which nobody needs to hear of. Each
    // connection has a task of its own, so that a route which waits holds up no other connection.
    private async Task Accept()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync(stopping.Token);
            _ = Task.Run(() => Talk(client));
        }
    }

    private async Task Talk(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        var request = await Read(stream);
        var reply = routes.TryGetValue(request.Path, out var route) ? route(request) : new(404);
        requests.Enqueue(request);
        if (reply == Reply.Silence)
            await Task.Delay(Timeout.Infinite, stopping.Token);

        var body = Encoding.UTF8.GetBytes(reply.Body);
        var length = body.Length + reply.Filler;
        string?[] head =
        [
            $"HTTP/1.1 {reply.Status} Reply", reply.HidesLength ? null : $"Content-Length: {length}", "Connection: close",
            reply.Header,
        ];
        await stream.WriteAsync(Encoding.ASCII.GetBytes(string.Join("\r\n", head.OfType<string>()) + "\r\n\r\n"));
        await Send(stream, body.AsMemory(0, (int)Math.Min(reply.BreakOffAfter ?? length, body.Length)));
        await SendFiller(stream, Math.Min(reply.BreakOffAfter ?? length, length) - body.Length);
    }

    private async Task Send(Stream stream, ReadOnlyMemory<byte> bytes)
    {
        await stream.WriteAsync(bytes, stopping.Token);
        Interlocked.Add(ref bytesSent, bytes.Length);
    }

    // In pieces, so that an answer of any size costs the test no more memory than one of them.
    private async Task SendFiller(Stream stream, long count)
    {
        var piece = new byte[64 * 1024];
        Array.Fill(piece, (byte)' ');
        for (var left = count; left > 0; left -= piece.Length)
            await Send(stream, piece.AsMemory(0, (int)Math.Min(left, piece.Length)));
    }

    public sealed record Request(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body)
    {
        public int? RangeStart => Headers.TryGetValue("Range", out var range) ? int.Parse(range["bytes=".Length..^1]) : null;
    }

    public sealed record Reply(int Status, string Body = "")
    {
        /// <summary>Keeps the connection open and never answers.</summary>
        public static Reply Silence { get; } = new(0);

        /// <summary>Half of the body, with no length to show what is missing: the body ends with the connection.</summary>
        public static Reply CutShort(string body) => new(200, body) { HidesLength = true, BreakOffAfter = body.Length / 2 };

        /// <summary>One more header line.</summary>
        public string? Header { get; init; }

        /// <summary>Hangs up after this many bytes of the body.</summary>
        public long? BreakOffAfter { get; init; }

        /// <summary>This many spaces after the body, which are never held in memory whole.</summary>
        public long Filler { get; init; }

        /// <summary>Sends no length, so that only the end of the connection ends the body.</summary>
        public bool HidesLength { get; init; }
    }
}

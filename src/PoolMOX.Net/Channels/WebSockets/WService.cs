using System.Net;
using System.Net.WebSockets;

namespace PoolMOX.Net.Channels;

/// <summary>The WebSocket transport: it connects to URLs and may listen on URL prefixes.</summary>
public sealed class WService : BaseService
{
    private const int AccessDenied = 5;
    private const string ReserveUrlAdvice =
        "无权监听，请先以管理员身份为所有用户保留监听地址: netsh http add urlacl url=http://*:8080/ user=Everyone";

    // Left to itself a WebSocket sends keep-alive frames, and peers expect no heartbeat.
    private static readonly TimeSpan NoKeepAlive = Timeout.InfiniteTimeSpan;

    private HttpListener? _httpListener;

    /// <summary>The client side.</summary>
    public WService() { }

    /// <summary>The server side, listening from now on. A failure to listen is logged.</summary>
    public WService(IEnumerable<string> prefixes, Action<BaseChannel> acceptCallback)
    {
        AcceptCallback += acceptCallback;
        _httpListener = new HttpListener();
        _ = AcceptAsync(_httpListener, prefixes);
    }

    public override BaseChannel ConnectChannel(IPEndPoint ipEndPoint) =>
        throw new NotSupportedException("connecting a WebSocket to an end point is not implemented: give a URL");

    /// <summary>Makes a channel that is already connecting to the URL.</summary>
    public override BaseChannel ConnectChannel(string address)
    {
        var channel = AddChannel(new WChannel(new ClientWebSocket { Options = { KeepAliveInterval = NoKeepAlive } }, this));
        _ = channel.ConnectAsync(address);
        return channel;
    }

    /// <summary>Does nothing: each channel starts its own sends.</summary>
    public override void Update() { }

    public override void Dispose()
    {
        RemoveAllChannels();
        _httpListener?.Close();
        _httpListener = null;
    }

    private async Task AcceptAsync(HttpListener listener, IEnumerable<string> prefixes)
    {
        try
        {
            foreach (var prefix in prefixes)
                listener.Prefixes.Add(prefix);
            listener.Start();
            while (_httpListener is not null)
            {
                var request = listener.GetContextAsync();
                await new BackOnMainThread(request);
                _ = UpgradeAsync(request.Result);
            }
        }
        catch (HttpListenerException e) when (e.ErrorCode == AccessDenied)
        {
            // Nobody awaits this flow, so the error is thrown where it will be seen: out of the next update.
            OneThreadSynchronizationContext.Instance.Enqueue(() => throw new InvalidOperationException(ReserveUrlAdvice, e));
        }
        catch (Exception e)
        {
            LogUnlessDisposed(e);
        }
    }

    private async Task UpgradeAsync(HttpListenerContext context)
    {
        try
        {
            var upgrade = context.AcceptWebSocketAsync(subProtocol: null, NoKeepAlive);
            await new BackOnMainThread(upgrade);
            if (_httpListener is null)
                upgrade.Result.WebSocket.Dispose();
            else
                OnAccept(AddChannel(new WChannel(upgrade.Result, this)));
        }
        catch (Exception e)
        {
            LogUnlessDisposed(e);
            Refuse(context.Response);
        }
    }

    private static void Refuse(HttpListenerResponse response)
    {
        try
        {
            response.StatusCode = (int)HttpStatusCode.BadRequest;
            response.Close();
        }
        catch (Exception e) when (e is InvalidOperationException or HttpListenerException or IOException)
        {
            // The answer has begun already, or the peer has gone.
            response.Abort();
        }
    }

    /// <summary>Closing the listener fails whatever waits on it, which is no error.</summary>
    private void LogUnlessDisposed(Exception error)
    {
        if (_httpListener is not null)
            Log.Error(error);
    }
}

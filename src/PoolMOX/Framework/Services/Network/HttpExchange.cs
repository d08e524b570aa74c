namespace PoolMOX.Framework.Services;

/// <summary>One HTTP request on a connection of its own, run off the main thread. Nothing is kept alive or cached.</summary>
internal sealed class HttpExchange(HttpMethod method, string url, TimeSpan connectTimeout, TimeSpan overallTimeout)
{
    private readonly CancellationTokenSource cancellation = new();

    public HttpContent? Content { get; set; }

    /// <summary>Where the body goes; without one it is read into memory.</summary>
    public FileDownload? Download { get; set; }

    /// <summary>Calls back exactly once, on any thread: with null when no whole answer came.</summary>
    public void Send(Action<HttpAnswer?> onDone)
    {
        // With no server set up, the game's addresses are bare paths.
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Task.Run(async () => onDone(await Exchange(address)));
        else
            onDone(null);
    }

    public void Abort() => cancellation.Cancel();

    private async Task<HttpAnswer?> Exchange(Uri address)
    {
        try
        {
            cancellation.CancelAfter(overallTimeout);
            var handler = new SocketsHttpHandler { ConnectTimeout = connectTimeout, UseProxy = !address.IsLoopback };
            using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
            using var request = new HttpRequestMessage(method, address) { Content = Content };
            request.Headers.ConnectionClose = true;
            Download?.AskForTheRest(request);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
            return Download is null
                ? await HttpAnswer.Read(response, cancellation.Token)
                : await Download.HandleDownloadResponse(response, cancellation.Token);
        }
        catch (Exception exception)
        {
            if (exception is not (HttpRequestException or OperationCanceledException) && !SaveFiles.IsFileError(exception))
                Logger.Exception(exception);
            return null;
        }
    }
}

using System.Net;

namespace PoolMOX.Framework.Services;

/// <summary>
/// One HTTP request on a connection of its own, run off the main thread. Nothing is kept alive or cached. Redirects are
/// followed only on the same server, and only a few in all.
/// </summary>
internal sealed class HttpExchange(HttpMethod method, string url, TimeSpan connectTimeout, TimeSpan overallTimeout)
{
    /// <summary>How many redirects one request follows, at most.</summary>
    public const int MaxRedirects = 3;

    private readonly CancellationTokenSource cancellation = new();

    /// <summary>The form that a post carries.</summary>
    public IReadOnlyDictionary<string, string>? Form { get; set; }

    /// <summary>Where the body goes; without one it is read into memory.</summary>
    public FileDownload? Download { get; set; }

    /// <summary>The longest body that is read into memory; a longer one is refused.</summary>
    public long MaxBytes { get; set; } = NetworkService.DefaultMaxBytes;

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

    // Another server, or a path that goes round in circles, answers no request of the game's.
    private static Uri? Redirection(HttpResponseMessage response, Uri from, int redirects)
    {
        if (response.StatusCode is not (HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
            or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect) || response.Headers.Location is null)
            return null;
        var to = new Uri(from, response.Headers.Location);
        var isSameServer = Uri.Compare(from, to, UriComponents.SchemeAndServer, UriFormat.Unescaped,
            StringComparison.OrdinalIgnoreCase) == 0;
        if (isSameServer && redirects < MaxRedirects)
            return to;
        Logger.Warning(isSameServer
            ? $"Refused a redirect from {Logger.Excerpt(from.OriginalString)}: it is more than {MaxRedirects} in a row."
            : $"Refused a redirect from {Logger.Excerpt(from.OriginalString)} to another server.");
        return null;
    }

    // Only the two redirects that say so keep a post a post.
    private static bool KeepsMethod(HttpResponseMessage response) =>
        response.StatusCode is HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private async Task<HttpAnswer?> Exchange(Uri address)
    {
        try
        {
            cancellation.CancelAfter(overallTimeout);
            var handler = new SocketsHttpHandler
            {
                ConnectTimeout = connectTimeout,
                UseProxy = !address.IsLoopback,
                AllowAutoRedirect = false,
            };
            using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
            return await Exchange(client, address);
        }
        catch (AnswerTooLongException exception)
        {
            Logger.Warning($"Refused the answer from {Logger.Excerpt(url)}. {exception.Message}");
            return null;
        }
        catch (Exception exception)
        {
            if (exception is not (HttpRequestException or OperationCanceledException) && !SaveFiles.IsFileError(exception))
                Logger.Exception(exception);
            return null;
        }
    }

    private async Task<HttpAnswer> Exchange(HttpClient client, Uri address)
    {
        var (hop, hopMethod, form) = (address, method, Form);
        for (var redirects = 0; ; redirects++)
        {
            using var request = new HttpRequestMessage(hopMethod, hop)
            {
                Content = form is null ? null : new FormUrlEncodedContent(form),
            };
            request.Headers.ConnectionClose = true;
            Download?.AskForTheRest(request);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
            if (Redirection(response, hop, redirects) is { } next)
            {
                hop = next;
                (hopMethod, form) = KeepsMethod(response) ? (hopMethod, form) : (HttpMethod.Get, null);
                continue;
            }
            return Download is null
                ? await HttpAnswer.Read(response, MaxBytes, cancellation.Token)
                : await Download.HandleDownloadResponse(response, cancellation.Token);
        }
    }
}

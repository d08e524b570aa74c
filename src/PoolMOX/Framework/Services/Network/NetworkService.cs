namespace PoolMOX.Framework.Services;

/// <summary>Hears how a request ended, on the main thread. When no answer came it gets (null, -1, false, "").</summary>
public delegate void ResponseDelegate(byte[]? response, int code, bool success, string url);

/// <summary>Hears, on the main thread, how many bytes of a download have come and how many are expected.</summary>
public delegate void DownloadProgressDelegate(string url, long downloaded, long length);

/// <summary>
/// The game's HTTP front end: GETs whose callers share one request, form posts, and resumable downloads. It is called on the
/// main thread, and every result comes back through <see cref="Loom"/>. Each request has a limit on the size of its answer,
/// which its caller chooses for what the answer carries; a longer answer is refused with a line in the log, and its callers
/// hear that no answer came. Callers that share a request share the limit of the first.
/// </summary>
public sealed class NetworkService : IDisposable
{
    public const int HttpResponseOk = 200;
    public const int HttpResponseOkPartial = 206;
    public const int HttpResponseNotModified = 304;
    public const int HttpResponseErrorUrlIsNull = -1001;
    public const int HttpResponseRangeNotSatisfiable = 416;

    /// <summary>The limit of an answer whose caller names none.</summary>
    public const long DefaultMaxBytes = 1 << 20;

    private const int NoResponse = -1;
    private const int Merged = 0;

    private readonly Dictionary<int, HttpExchange> IdToRequests = [];
    private readonly Dictionary<string, List<ResponseDelegate?>> _urlToCallbacks = [];
    private readonly Dictionary<string, List<DownloadProgressDelegate>> _urlToOnProgresses = [];
    private readonly Dictionary<string, string> urlToDestination = [];
    private int _requestId;

    /// <summary>Seconds allowed for connecting; a negative value sets no limit.</summary>
    public int connectTimeout { get; set; } = 20;

    /// <summary>Seconds allowed for a whole request, its body included; a negative value sets no limit.</summary>
    public int requestTimeout { get; set; } = 60;

    /// <summary>Returns the request's id, or 0 when the URL is in flight already and the callback joins that request.</summary>
    public int Get(string url, ResponseDelegate? callback, long maxBytes = DefaultMaxBytes)
    {
        if (Join(url, callback))
            return Merged;
        var get = GetHttpRequest(url, HttpMethod.Get);
        get.Request.MaxBytes = maxBytes;
        return SendShared(url, get, callback);
    }

    /// <summary>Posts a form and returns the request's id. Posts are never merged.</summary>
    public int Post(
        string url, IReadOnlyDictionary<string, string>? requestParams, ResponseDelegate? callback,
        long maxBytes = DefaultMaxBytes)
    {
        var post = GetHttpRequest(url, HttpMethod.Post);
        AddParams(post.Request, requestParams);
        post.Request.MaxBytes = maxBytes;
        return Send(post, response => HandleResponse(url, response, callback));
    }

    public int Download(string url, string destFilePath, ResponseDelegate? callback, long maxBytes = DefaultMaxBytes) =>
        DownloadAsset(url, destFilePath, 0, callback, null, maxBytes);

    /// <summary>
    /// Downloads to a file, going on where an earlier attempt at that version broke off, and holding no more than a fragment
    /// in memory. The limit is on the whole file. Returns as <see cref="Get"/> does.
    /// </summary>
    public int DownloadAsset(
        string url, string destFilePath, long version, ResponseDelegate? callback, DownloadProgressDelegate? onProgress,
        long maxBytes = DefaultMaxBytes)
    {
        var loom = Loom.Instance;
        if (onProgress is not null)
            _urlToOnProgresses[url] = [.. _urlToOnProgresses.GetValueOrDefault(url, []), onProgress];
        if (Join(url, WithOwnCopy(urlToDestination.GetValueOrDefault(url), destFilePath, callback)))
            return Merged;

        var tempPath = Service.Storage.TempPath(FormattableString.Invariant($"{url}_{version}"));
        var get = GetHttpRequest(url, HttpMethod.Get);
        get.Request.Download = new(tempPath, destFilePath, maxBytes,
            (downloaded, length) => loom.Queue(() => UpdateDownloadProgress(url, downloaded, length)));
        urlToDestination[url] = destFilePath;
        return SendShared(url, get, callback);
    }

    /// <summary>Breaks off an unfinished request. Its callers hear that no answer came.</summary>
    public void AbortRequest(int requestId)
    {
        if (IdToRequests.Remove(requestId, out var request))
            request.Abort();
    }

    public void Dispose()
    {
        foreach (var id in IdToRequests.Keys.ToArray())
            AbortRequest(id);
    }

    private static TimeSpan Limit(int seconds) =>
        seconds < 0 ? Timeout.InfiniteTimeSpan : TimeSpan.FromMilliseconds(Math.Max(seconds * 1000L, 1));

    private static void AddParams(HttpExchange request, IReadOnlyDictionary<string, string>? requestParams) =>
        request.Form = requestParams;

    private static void HandleResponse(string url, HttpAnswer? response, ResponseDelegate? callback) => Logger.Guard(() =>
    {
        if (response is null)
            callback?.Invoke(null, NoResponse, false, "");
        else
            callback?.Invoke(response.Data, response.Code, response.Success, url);
    });

    // The request that a download joins may be a plain GET, or bound for another file.
    private static ResponseDelegate WithOwnCopy(string? sharedFile, string ownFile, ResponseDelegate? callback) =>
        (data, code, success, url) =>
        {
            var hasFile = success && (sharedFile == ownFile || TryCopy(sharedFile, data, ownFile));
            callback?.Invoke(data, code, hasFile, url);
        };

    private static bool TryCopy(string? sharedFile, byte[]? data, string ownFile)
    {
        try
        {
            if ((sharedFile is null ? data : File.ReadAllBytes(sharedFile)) is not { Length: > 0 } bytes)
                return false;
            SaveFiles.WriteBytes(Path.GetFullPath(ownFile), bytes);
            return true;
        }
        catch (Exception exception) when (SaveFiles.IsFileError(exception))
        {
            return false;
        }
    }

    private HttpRequestWrapper GetHttpRequest(string url, HttpMethod type)
    {
        var request = new HttpExchange(type, url, Limit(connectTimeout), Limit(requestTimeout));
        IdToRequests[++_requestId] = request;
        return new(_requestId, request);
    }

    private bool Join(string url, ResponseDelegate? callback)
    {
        var waiting = _urlToCallbacks.GetValueOrDefault(url);
        waiting?.Add(callback);
        return waiting is not null;
    }

    private int SendShared(string url, HttpRequestWrapper get, ResponseDelegate? callback)
    {
        Send(get, response => HandleGetResponse(url, response));
        _urlToCallbacks[url] = [callback];
        return get.Id;
    }

    private int Send(HttpRequestWrapper wrapper, Action<HttpAnswer?> onMainThread)
    {
        var loom = Loom.Instance;
        wrapper.Request.Send(response => loom.Queue(() =>
        {
            IdToRequests.Remove(wrapper.Id);
            onMainThread(response);
        }));
        return wrapper.Id;
    }

    // The URL is freed before its callers run, so that one of them can ask for it again.
    private void HandleGetResponse(string url, HttpAnswer? response)
    {
        _urlToOnProgresses.Remove(url);
        urlToDestination.Remove(url);
        if (_urlToCallbacks.Remove(url, out var callbacks))
            callbacks.ForEach(callback => HandleResponse(url, response, callback));
    }

    private void UpdateDownloadProgress(string url, long downloaded, long length)
    {
        foreach (var listener in _urlToOnProgresses.GetValueOrDefault(url, []))
            Logger.Guard(() => listener(url, downloaded, length));
    }
}

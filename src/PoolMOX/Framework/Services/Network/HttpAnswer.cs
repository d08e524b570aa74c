namespace PoolMOX.Framework.Services;

/// <summary>What a server answered. The data is null when it went to a file.</summary>
internal sealed record HttpAnswer(byte[]? Data, int Code, bool Success)
{
    public static async Task<HttpAnswer> Read(HttpResponseMessage response, CancellationToken cancellation)
    {
        var code = (int)response.StatusCode;
        var data = await response.Content.ReadAsByteArrayAsync(cancellation);
        return new(data, code, response.IsSuccessStatusCode || code == NetworkService.HttpResponseNotModified);
    }
}

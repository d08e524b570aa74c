namespace PoolMOX.Framework.Services;

/// <summary>What a server answered. The data is null when it went to a file.</summary>
internal sealed record HttpAnswer(byte[]? Data, int Code, bool Success)
{
    private const int ChunkSize = 64 * 1024;

    /// <exception cref="AnswerTooLongException">The body is longer than the limit; no more of it is read.</exception>
    public static async Task<HttpAnswer> Read(HttpResponseMessage response, long maxBytes, CancellationToken cancellation)
    {
        var code = (int)response.StatusCode;
        var data = await ReadWithin(response.Content, maxBytes, cancellation);
        return new(data, code, response.IsSuccessStatusCode || code == NetworkService.HttpResponseNotModified);
    }

    // A length given in advance is believed only when it is too long, since a server may send less or more than it said.
    private static async Task<byte[]> ReadWithin(HttpContent content, long maxBytes, CancellationToken cancellation)
    {
        if (content.Headers.ContentLength > maxBytes)
            throw new AnswerTooLongException(maxBytes);
        await using var body = await content.ReadAsStreamAsync(cancellation);
        using var data = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await body.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            if (data.Length + count > maxBytes)
                throw new AnswerTooLongException(maxBytes);
            data.Write(chunk, 0, count);
        }
        return data.ToArray();
    }
}

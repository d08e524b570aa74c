using PoolMOX.Framework.Utilities;

namespace PoolMOX.Framework.Services;

/// <summary>
/// Streams a body into a temporary file, which outlives failed attempts, and moves it into place once it is whole. The file
/// never grows past its limit: an answer that would take it further is refused, and what it left is deleted.
/// </summary>
/// <param name="onProgress">Told the bytes so far and the expected total of this answer, off the main thread.</param>
internal sealed class FileDownload(string tempPath, string destPath, long maxBytes, Action<long, long> onProgress)
{
    private const int FragmentSize = 1024 * 1024;

    public long MaxBytes => maxBytes;

    private long BytesHeld => new FileInfo(tempPath) is { Exists: true } file ? file.Length : 0;

    public void AskForTheRest(HttpRequestMessage request)
    {
        if (BytesHeld > 0)
            request.Headers.Range = new(BytesHeld, null);
    }

    /// <summary>The answer counts as a success only when it has put a file at the destination.</summary>
    /// <exception cref="AnswerTooLongException">The file would pass its limit.</exception>
    public async Task<HttpAnswer> HandleDownloadResponse(HttpResponseMessage response, CancellationToken cancellation)
    {
        var code = (int)response.StatusCode;
        var range = response.Content.Headers.ContentRange;
        var isPartial = code == NetworkService.HttpResponseOkPartial;
        var isFromStart = code == NetworkService.HttpResponseOk;
        var isTheRest = isPartial && (range?.From ?? BytesHeld) == BytesHeld;
        var isMisfit = (isPartial && !isTheRest) || code == NetworkService.HttpResponseRangeNotSatisfiable;
        if (isFromStart || isMisfit)
            File.Delete(tempPath);
        if (!isFromStart && !isTheRest)
            return await HttpAnswer.Read(response, maxBytes, cancellation) with { Success = false };

        await AppendWithin(response.Content, cancellation);
        var isWhole = BytesHeld > 0 && BytesHeld >= (range?.Length ?? 0);
        if (isWhole)
        {
            FileUtil.CreateDir(destPath);
            File.Move(tempPath, destPath, overwrite: true);
        }
        return new(null, code, isWhole);
    }

    private async Task AppendWithin(HttpContent content, CancellationToken cancellation)
    {
        try
        {
            if (content.Headers.ContentRange?.Length > maxBytes || BytesHeld + content.Headers.ContentLength > maxBytes)
                throw new AnswerTooLongException(maxBytes);
            await Append(content, cancellation);
        }
        catch (AnswerTooLongException)
        {
            File.Delete(tempPath);
            throw;
        }
    }

    private async Task Append(HttpContent content, CancellationToken cancellation)
    {
        await using var body = await content.ReadAsStreamAsync(cancellation);
        await using var file = new FileStream(tempPath, FileMode.Append, FileAccess.Write);
        var fragment = new byte[FragmentSize];
        long downloaded = 0;
        while (await body.ReadAsync(fragment, cancellation) is > 0 and var count)
        {
            if (file.Length + count > maxBytes)
                throw new AnswerTooLongException(maxBytes);
            file.Write(fragment, 0, count);
            downloaded += count;
            onProgress(downloaded, content.Headers.ContentLength ?? downloaded);
        }
    }
}

/*
 * Turns a source into text: ReadAsync picks the web or the file branch, both end in the same
 * bounded copy into memory, and the collected bytes are decoded in one go. A single cancellation
 * token reaches the request and the stream reads, so headers and body share one time budget. The
 * helpers report trouble by throwing, and ReadAsync turns those exceptions into a failed result.
 */
using System.Net;
using System.Text;

namespace Code.Infrastructure.RemoteConfig;

/// <summary>
/// Reads the raw document from its source on a background task, within the time and size limits of
/// <see cref="RemoteConfigOptions"/>. A failure is an outcome with its reason, never an exception.
/// </summary>
internal static class RemoteDocumentReader
{
    private const int MaxRedirects = 5;

    /// <summary>
    /// Invalid bytes raise DecoderFallbackException; a lenient decoder would put replacement
    /// characters in their place and pass damaged text on to the parser.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static async Task<RemoteReadResult> ReadAsync(RemoteConfigSource source, RemoteConfigOptions options)
    {
        using var timeout = new CancellationTokenSource(options.Timeout);
        try
        {
            // Needs a source whose IsSet is true, since without a Url the FilePath is taken as
            // present; RemoteConfigService checks this before calling.
            var bytes = source.Url is not null
                ? await ReadUrlAsync(source.Url, options, timeout.Token).ConfigureAwait(false)
                : await ReadFileAsync(source.FilePath!, options, timeout.Token).ConfigureAwait(false);
            return RemoteReadResult.Read(StrictUtf8.GetString(bytes));
        }
        catch (OperationCanceledException)
        {
            return RemoteReadResult.Failed($"no answer within {options.Timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            return RemoteReadResult.Failed(e.Message);
        }
        catch (DecoderFallbackException)
        {
            return RemoteReadResult.Failed("the document is not UTF-8 text");
        }
    }

    private static async Task<byte[]> ReadUrlAsync(Uri url, RemoteConfigOptions options, CancellationToken token)
    {
        using var handler = new HttpClientHandler { MaxAutomaticRedirections = MaxRedirects };
        // The client's own timeout is off, so a limit above its default of 100 seconds still
        // holds.
        using var http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        // Returns once the headers are in, so status and declared size are checked before the body
        // is read.
        using var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.OK)
        {
            throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        // A missing length is null and compares as false, leaving the limit to ReadBoundedAsync.
        if (response.Content.Headers.ContentLength > options.MaxDocumentBytes) throw TooLarge(options);
        await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        return await ReadBoundedAsync(body, options, token).ConfigureAwait(false);
    }

    private static async Task<byte[]> ReadFileAsync(string path, RemoteConfigOptions options, CancellationToken token)
    {
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
        if (file.Length > options.MaxDocumentBytes) throw TooLarge(options);
        return await ReadBoundedAsync(file, options, token).ConfigureAwait(false);
    }

    // The declared length may be missing or wrong: the limit holds on the bytes that actually arrive.
    private static async Task<byte[]> ReadBoundedAsync(Stream stream, RemoteConfigOptions options, CancellationToken token)
    {
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            // Tested before the write: with a limit of 1048576 and 1040384 bytes kept, a read of
            // 8192 fits and 8193 fails.
            if (kept.Length + read > options.MaxDocumentBytes) throw TooLarge(options);
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }

    /// <summary>
    /// An IOException, so ReadAsync's filter catches it and its message becomes the reason.
    /// </summary>
    private static IOException TooLarge(RemoteConfigOptions options) =>
        new($"the document is larger than {options.MaxDocumentBytes} bytes");
}

using System.Net;
using System.Net.Http.Headers;

namespace Lullabun.Engine;

/// <summary>
/// A text or picture download with a time limit and a size limit. It runs in the background; its result, and the
/// <see cref="completed"/> call, arrive on the main thread. Yield it from a coroutine to wait for it.
/// </summary>
public sealed class WebRequest : CustomYieldInstruction
{
    public const long DefaultTextLimit = 1L << 20;
    public const long DefaultPictureLimit = 8L << 20;

    /// <summary>Pictures wider or taller than this are refused before they are decoded.</summary>
    public const int MaxPictureSide = 4096;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 3,
        ConnectTimeout = TimeSpan.FromSeconds(10),
        AutomaticDecompression = DecompressionMethods.All,
    }) { Timeout = Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource cancel = new();
    private readonly bool picture;
    private readonly long maxBytes;
    private readonly TimeSpan timeout;

    // Filled in the background, made visible in Deliver on the main thread.
    private WebRequestResult pendingResult;
    private string pendingError = "";
    private int pendingCode;
    private byte[]? pendingBytes;
    private Texture2D? pendingTexture;

    private WebRequest(string url, bool picture, float timeoutSeconds, long maxBytes)
    {
        this.url = url;
        this.picture = picture;
        this.maxBytes = Math.Max(1, maxBytes);
        timeout = TimeSpan.FromSeconds(Math.Clamp(timeoutSeconds, 0.05f, 300f));
    }

    /// <summary>Decodes downloaded pictures; without one a picture request ends with its bytes only.</summary>
    public static IPictureDecoder? pictureDecoder { get; set; }

    public string url { get; }
    public bool isDone { get; private set; }
    public WebRequestResult result { get; private set; } = WebRequestResult.InProgress;
    public string error { get; private set; } = "";
    public int responseCode { get; private set; }
    public byte[]? bytes { get; private set; }
    public string? text => bytes is null || picture ? null : System.Text.Encoding.UTF8.GetString(bytes);
    public Texture2D? texture { get; private set; }

    /// <summary>Called on the main thread when the request ends, whatever the result.</summary>
    public event Action<WebRequest>? completed;

    public override bool keepWaiting => !isDone;

    public static WebRequest GetText(string url, float timeoutSeconds = 10f, long maxBytes = DefaultTextLimit) =>
        Begin(new WebRequest(url, false, timeoutSeconds, maxBytes));

    public static WebRequest GetPicture(string url, float timeoutSeconds = 15f, long maxBytes = DefaultPictureLimit) =>
        Begin(new WebRequest(url, true, timeoutSeconds, maxBytes));

    /// <summary>Stops the download; the request ends as aborted on the next frame.</summary>
    public void Abort()
    {
        if (isDone) return;
        abortRequested = true;
        cancel.Cancel();
    }

    private volatile bool abortRequested;

    private static WebRequest Begin(WebRequest request)
    {
        var system = EngineRuntime.Current.GetSystem<WebRequestSystem>();
        if (!Uri.TryCreate(request.url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            request.Fail(WebRequestResult.Refused, "only http and https addresses are fetched");
            system.Post(request);
            return request;
        }
        _ = Task.Run(async () =>
        {
            await request.Run(address).ConfigureAwait(false);
            system.Post(request);
        });
        return request;
    }

    private async Task Run(Uri address)
    {
        cancel.CancelAfter(timeout);
        var aborted = false;
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, address);
            message.Headers.UserAgent.Add(new ProductInfoHeaderValue("Lullabun", Application.version));
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            pendingCode = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                Fail(WebRequestResult.ProtocolError, $"HTTP {pendingCode}");
                return;
            }
            if (response.Content.Headers.ContentLength is { } declared && declared > maxBytes)
            {
                Fail(WebRequestResult.TooLarge, $"the answer is {declared} bytes, more than the {maxBytes} allowed");
                return;
            }
            var body = await ReadLimited(response.Content, cancel.Token).ConfigureAwait(false);
            if (body is null)
            {
                Fail(WebRequestResult.TooLarge, $"the answer is more than the {maxBytes} bytes allowed");
                return;
            }
            pendingBytes = body;
            if (picture && !DecodePicture(body)) return;
            pendingResult = WebRequestResult.Success;
        }
        catch (OperationCanceledException)
        {
            aborted = true;
        }
        catch (HttpRequestException e)
        {
            Fail(WebRequestResult.ConnectionError, e.Message);
        }
        catch (IOException e)
        {
            Fail(WebRequestResult.ConnectionError, e.Message);
        }
        // The time limit and Abort share one token; the flag tells them apart.
        if (aborted) Fail(abortRequested ? WebRequestResult.Aborted : WebRequestResult.Timeout,
            abortRequested ? "aborted" : $"no full answer within {timeout.TotalSeconds:0.##} s");
    }

    private async Task<byte[]?> ReadLimited(HttpContent content, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var memory = new MemoryStream();
        var buffer = new byte[16384];
        while (true)
        {
            var read = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
            if (read == 0) return memory.ToArray();
            if (memory.Length + read > maxBytes) return null;
            memory.Write(buffer, 0, read);
        }
    }

    private bool DecodePicture(byte[] body)
    {
        if (!PictureHeader.TryReadSize(body, out var w, out var h))
        {
            Fail(WebRequestResult.DataError, "the answer is not a PNG or JPEG picture");
            return false;
        }
        if (w <= 0 || h <= 0 || w > MaxPictureSide || h > MaxPictureSide)
        {
            Fail(WebRequestResult.TooLarge, $"the picture is {w}x{h}, larger than {MaxPictureSide} on a side");
            return false;
        }
        var decoder = pictureDecoder;
        if (decoder is null) return true;
        try
        {
            pendingTexture = decoder.Decode(body);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            pendingTexture = null;
        }
        if (pendingTexture is not null) return true;
        Fail(WebRequestResult.DataError, "the picture could not be decoded");
        return false;
    }

    private void Fail(WebRequestResult why, string message)
    {
        pendingResult = why;
        pendingError = message;
        pendingBytes = null;
        pendingTexture = null;
    }

    internal void Deliver()
    {
        result = pendingResult;
        error = pendingError;
        responseCode = pendingCode;
        bytes = pendingBytes;
        texture = pendingTexture;
        isDone = true;
        cancel.Dispose();
        if (result != WebRequestResult.Success)
            PlatformLog.Warning($"Download of {UrlCheck.Printable(url)} failed ({result}): {error}");
        try
        {
            completed?.Invoke(this);
        }
        catch (Exception e)
        {
            EngineRuntime.Current.ReportException(e, null);
        }
    }
}

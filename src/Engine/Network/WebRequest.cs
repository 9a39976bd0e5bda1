using System.Net;

namespace Lullabun.Engine;

/// <summary>
/// A text or picture download with a time limit and a size limit. It runs in the background; its result, and the
/// <see cref="completed"/> call, arrive on the main thread. Yield it from a coroutine to wait for it.
/// </summary>
public sealed partial class WebRequest : CustomYieldInstruction
{
    public const long DefaultTextLimit = 1L << 20;
    public const long DefaultPictureLimit = 8L << 20;

    /// <summary>Pictures wider or taller than this are refused before they are decoded.</summary>
    public const int MaxPictureSide = PictureLimits.MaxSide;

    /// <summary>Redirects followed before a request gives up.</summary>
    public const int MaxRedirects = 3;

    // Redirects are followed by hand, so that one to another kind of address is refused before anything is opened. The
    // client is made by the first request: most runs ask nothing of the network, and making one costs a start-up
    // some milliseconds.
    private static readonly Lazy<HttpClient> client = new(() => new HttpClient(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(10),
        AutomaticDecompression = DecompressionMethods.All,
    }) { Timeout = Timeout.InfiniteTimeSpan });

    private static HttpClient Client => client.Value;

    private readonly CancellationTokenSource cancel = new();
    private readonly bool picture;
    private readonly long maxBytes;
    private readonly TimeSpan timeout;
    private readonly string? refusal;
    private long startedAt;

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
        if (float.IsNaN(timeoutSeconds))
        {
            refusal = "the time limit is not a number of seconds";
            timeoutSeconds = 0.05f;
        }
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
        CancelQuietly();
    }

    private void CancelQuietly()
    {
        try
        {
            cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The download has already ended; its result is on its way.
        }
    }

    private volatile bool abortRequested;

    private static WebRequest Begin(WebRequest request)
    {
        var system = EngineRuntime.Current.GetSystem<WebRequestSystem>();
        if (request.refusal is not null || !IsWebAddress(request.url, out var address))
        {
            request.Fail(WebRequestResult.Refused, request.refusal ?? "only http and https addresses are fetched");
            system.Post(request);
            return request;
        }
        request.startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        system.Track(request);
        _ = Task.Run(async () =>
        {
            try
            {
                await request.Run(address).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // Whatever went wrong, the request still ends, and says why.
                request.Fail(WebRequestResult.ConnectionError, e.Message);
            }
            finally
            {
                request.cancel.Dispose();
                system.Post(request);
            }
        });
        return request;
    }

    private static bool IsWebAddress(string? url, out Uri address)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var parsed) && IsWebAddress(parsed))
        {
            address = parsed;
            return true;
        }
        address = null!;
        return false;
    }

    private static bool IsWebAddress(Uri address) => address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps;

    private void Fail(WebRequestResult why, string message)
    {
        pendingResult = why;
        pendingError = message;
        pendingBytes = null;
        pendingTexture = null;
    }

    /// <summary>True when the time limit has long passed and the download still has not ended.</summary>
    internal bool IsOverdue(long now) =>
        !isDone && System.Diagnostics.Stopwatch.GetElapsedTime(startedAt, now) > timeout + OverdueGrace;

    // Beyond the time limit, a download that has not ended is ended here, on the main thread, whatever holds it up.
    private static readonly TimeSpan OverdueGrace = TimeSpan.FromSeconds(2);

    internal void Expire()
    {
        if (isDone) return;
        CancelQuietly();
        Finish(WebRequestResult.Timeout, $"no answer within {timeout.TotalSeconds:0.##} s", 0, null, null);
    }

    internal void Deliver()
    {
        if (isDone) return;
        Finish(pendingResult, pendingError, pendingCode, pendingBytes, pendingTexture);
    }

    private void Finish(WebRequestResult why, string message, int code, byte[]? body, Texture2D? picture)
    {
        result = why == WebRequestResult.InProgress ? WebRequestResult.ConnectionError : why;
        error = why == WebRequestResult.InProgress && message.Length == 0 ? "the download ended without an answer" : message;
        responseCode = code;
        bytes = body;
        texture = picture;
        isDone = true;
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

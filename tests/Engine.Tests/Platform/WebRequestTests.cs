using System.Net;
using System.Net.Sockets;

namespace Lullabun.Engine.Tests.Platform;

public sealed class WebRequestTests : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly string root;
    private readonly CancellationTokenSource stop = new();
    private int mainThreadCompletions;

    // Stands where a redirect to another kind of address points; nothing may ever connect to it.
    private readonly TcpListener otherScheme = new(IPAddress.Loopback, 0);

    public WebRequestTests()
    {
        otherScheme.Start();
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        root = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(root);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
        otherScheme.Stop();
        WebRequest.pictureDecoder = null;
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/hello.txt":
                    await Write(response, "text/plain", "hello from the house"u8.ToArray());
                    break;
                case "/slow.txt":
                    await Task.Delay(3000, stop.Token);
                    await Write(response, "text/plain", "too late"u8.ToArray());
                    break;
                case "/small.png":
                    await Write(response, "image/png", Png(32, 32, 200));
                    break;
                case "/wide.png":
                    await Write(response, "image/png", Png(20000, 20000, 200));
                    break;
                case "/heavy.png":
                    await Write(response, "image/png", Png(64, 64, 300_000));
                    break;
                case "/heavy-stream.png":
                    response.SendChunked = true;
                    response.ContentType = "image/png";
                    var chunk = Png(64, 64, 64 * 1024);
                    for (var i = 0; i < 8; i++) await response.OutputStream.WriteAsync(chunk, stop.Token);
                    response.Close();
                    break;
                case "/to-hello":
                    Redirect(response, "hello.txt");
                    break;
                case "/to-file":
                    Redirect(response, "file:///etc/passwd");
                    break;
                case "/to-ftp":
                    Redirect(response, $"ftp://127.0.0.1:{((IPEndPoint)otherScheme.LocalEndpoint).Port}/");
                    break;
                case "/loop":
                    Redirect(response, "/loop");
                    break;
                case "/nowhere":
                    response.StatusCode = 302;
                    response.Close();
                    break;
                default:
                    response.StatusCode = 404;
                    response.Close();
                    break;
            }
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException)
        {
        }
    }

    private static void Redirect(HttpListenerResponse response, string location)
    {
        response.StatusCode = 302;
        response.RedirectLocation = location;
        response.Close();
    }

    private static async Task Write(HttpListenerResponse response, string type, byte[] body)
    {
        response.ContentType = type;
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
        response.Close();
    }

    /// <summary>A PNG signature and header of the given size, padded to <paramref name="totalBytes"/>.</summary>
    private static byte[] Png(int width, int height, int totalBytes)
    {
        var bytes = new byte[Math.Max(33, totalBytes)];
        ((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R']).CopyTo(bytes);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    private sealed class SizeDecoder : IPictureDecoder
    {
        public Texture2D? Decode(byte[] bytes) => PictureHeader.TryReadSize(bytes, out var w, out var h) ? new Texture2D(w, h) : null;
    }

    private WebRequest Finish(HeadlessHost host, WebRequest request)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        request.completed += _ =>
        {
            if (Environment.CurrentManagedThreadId == mainThread) mainThreadCompletions++;
        };
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!request.isDone && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(5);
        }
        Assert.True(request.isDone, "the request never finished");
        return request;
    }

    [Fact]
    public void TextArrivesOnTheMainThread()
    {
        using var host = new HeadlessHost();
        var request = Finish(host, WebRequest.GetText(root + "hello.txt"));

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal("hello from the house", request.text);
        Assert.Equal(200, request.responseCode);
        Assert.Equal(1, mainThreadCompletions);
    }

    [Fact]
    public void SlowAnswerTimesOut()
    {
        using var host = new HeadlessHost();
        var request = Finish(host, WebRequest.GetText(root + "slow.txt", timeoutSeconds: 0.3f));

        Assert.Equal(WebRequestResult.Timeout, request.result);
        Assert.Null(request.text);
    }

    [Fact]
    public void MissingPageIsAProtocolError()
    {
        using var host = new HeadlessHost();
        var request = Finish(host, WebRequest.GetText(root + "nothing-here"));
        Assert.Equal((WebRequestResult.ProtocolError, 404), (request.result, request.responseCode));
    }

    [Theory]
    [InlineData("small.png", WebRequestResult.Success)]
    [InlineData("wide.png", WebRequestResult.TooLarge)]
    [InlineData("heavy.png", WebRequestResult.TooLarge)]
    [InlineData("heavy-stream.png", WebRequestResult.TooLarge)]
    public void PicturesAreDecodedOnlyWithinTheLimits(string file, WebRequestResult expected)
    {
        using var host = new HeadlessHost();
        WebRequest.pictureDecoder = new SizeDecoder();
        var request = Finish(host, WebRequest.GetPicture(root + file, maxBytes: 256 * 1024));

        Assert.Equal(expected, request.result);
        Assert.Equal(expected == WebRequestResult.Success, request.texture is { width: 32, height: 32 });
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/")]
    public void OnlyWebAddressesAreFetched(string url)
    {
        using var host = new HeadlessHost();
        Assert.Equal(WebRequestResult.Refused, Finish(host, WebRequest.GetText(url)).result);
    }

    [Theory]
    [InlineData("to-hello", WebRequestResult.Success, "")]
    [InlineData("to-file", WebRequestResult.Refused, "redirected to a file address")]
    [InlineData("to-ftp", WebRequestResult.Refused, "redirected to a ftp address")]
    [InlineData("loop", WebRequestResult.ProtocolError, "more than 3 redirects")]
    [InlineData("nowhere", WebRequestResult.ProtocolError, "without an address")]
    public void RedirectsAreFollowedOnlyToWebAddressesAndEveryRequestEnds(string page, WebRequestResult expected, string error)
    {
        using var host = new HeadlessHost();
        var request = Finish(host, WebRequest.GetText(root + page, timeoutSeconds: 5f));

        Assert.Equal(expected, request.result);
        Assert.Contains(error, request.error, StringComparison.Ordinal);
        Assert.Equal(expected == WebRequestResult.Success ? "hello from the house" : null, request.text);
        Assert.False(otherScheme.Pending(), "a connection was opened for another kind of address");
        Assert.Equal(expected != WebRequestResult.Success, host.Log.Lines.Any(l => l.level == LogLevel.Warning
            && l.text.Contains($"failed ({expected})", StringComparison.Ordinal) && l.text.Contains(error, StringComparison.Ordinal)));
        Assert.Equal(1, mainThreadCompletions);
    }

    [Fact]
    public void ATimeLimitThatIsNotANumberIsRefusedAndNothingIsFetched()
    {
        using var host = new HeadlessHost();
        var request = Finish(host, WebRequest.GetText(root + "hello.txt", timeoutSeconds: float.NaN));

        Assert.Equal(WebRequestResult.Refused, request.result);
        Assert.Contains("time limit", request.error, StringComparison.Ordinal);
        Assert.True(host.Log.Contains(LogLevel.Warning, "time limit"));
    }

    [Fact]
    public void ADownloadPastItsTimeLimitIsEndedOnTheMainThreadOnceWhateverItsBackgroundWorkDoesAfter()
    {
        using var host = new HeadlessHost();
        var request = WebRequest.GetText(root + "slow.txt", timeoutSeconds: 5f);
        var calls = 0;
        request.completed += _ => calls++;

        Assert.False(request.IsOverdue(System.Diagnostics.Stopwatch.GetTimestamp()));
        Assert.True(request.IsOverdue(System.Diagnostics.Stopwatch.GetTimestamp() + System.Diagnostics.Stopwatch.Frequency * 10));
        request.Expire();
        Assert.Equal((true, WebRequestResult.Timeout, 1), (request.isDone, request.result, calls));

        // The cancelled background work still reports in; the request has already ended and stays as it was.
        Finish(host, request);
        for (var i = 0; i < 50; i++)
        {
            host.Step();
            Thread.Sleep(5);
        }
        Assert.Equal((WebRequestResult.Timeout, 1), (request.result, calls));
    }
}

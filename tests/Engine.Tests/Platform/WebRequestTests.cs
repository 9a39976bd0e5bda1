/*
 * Sends WebRequest downloads to a LocalWebServer and checks how each one ends. The constructor
 * registers the pages; a test starts a request and passes it to Finish, which steps the host until
 * the request is done. Finish also counts the completions raised on its own thread in
 * mainThreadCompletions, which shows where callbacks arrive and how often.
 * WebRequest.pictureDecoder is static, so Dispose sets it back to null for later tests.
 */
using System.Net;
using System.Net.Sockets;
using Lullabun.Tests.Shared;

namespace Lullabun.Engine.Tests.Platform;

public sealed class WebRequestTests : IDisposable
{
    private readonly LocalWebServer server = new();
    private readonly string root;
    /// <summary>
    /// Raised only when a completion runs on the thread that called Finish, so one raised on a
    /// background thread leaves it at 0 and fails the tests that expect 1. The test framework
    /// builds a new instance for each test, so it starts at 0.
    /// </summary>
    private int mainThreadCompletions;

    // Stands where a redirect to another kind of address points; nothing may ever connect to it.
    private readonly TcpListener otherScheme = new(IPAddress.Loopback, 0);

    public WebRequestTests()
    {
        // Must start before the ftp redirect below is built: the listener asked for port 0, and
        // the real port is known only once it is listening.
        otherScheme.Start();
        root = server.root;
        server.Page("hello.txt", "hello from the house", type: "text/plain");
        server.Slow("slow.txt");
        server.Page("small.png", Png(32, 32, 200), type: "image/png");
        // Only 200 bytes long, but its header claims 20000 by 20000 pixels, so a byte limit alone
        // would let it through.
        server.Page("wide.png", Png(20000, 20000, 200), type: "image/png");
        server.Page("heavy.png", Png(64, 64, 300_000), type: "image/png");
        server.Chunked("heavy-stream.png", Png(64, 64, 64 * 1024), 8, "image/png");
        server.Redirect("to-hello", "hello.txt");
        server.Redirect("to-file", "file:///etc/passwd");
        server.Redirect("to-ftp", $"ftp://127.0.0.1:{((IPEndPoint)otherScheme.LocalEndpoint).Port}/");
        // Redirects to itself, so only the cap on redirects can end the request before its time
        // limit.
        server.Redirect("loop", "/loop");
        server.Redirect("nowhere", null);
    }

    public void Dispose()
    {
        server.Dispose();
        otherScheme.Stop();
        WebRequest.pictureDecoder = null;
    }

    /// <summary>A PNG signature and header of the given size, padded to <paramref name="totalBytes"/>.</summary>
    private static byte[] Png(int width, int height, int totalBytes)
    {
        // A PNG signature (8 bytes) and a whole header chunk (25 bytes) make 33, the smallest size
        // allowed here. What is not written below stays zero, so there is no picture data to
        // decode.
        var bytes = new byte[Math.Max(33, totalBytes)];
        ((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R']).CopyTo(bytes);
        // The width starts at byte 16, after the signature, the chunk's length and its type (8 + 4
        // + 4); the height follows at 20. PNG stores both with the highest byte first.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    private sealed class SizeDecoder : IPictureDecoder
    {
        /// <summary>
        /// Reads the size from the header alone, which is enough for these pictures, and gives null
        /// when no size can be read.
        /// </summary>
        public Texture2D? Decode(byte[] bytes) => PictureHeader.TryReadSize(bytes, out var w, out var h) ? new Texture2D(w, h) : null;
    }

    private WebRequest Finish(HeadlessHost host, WebRequest request)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        request.completed += _ =>
        {
            if (Environment.CurrentManagedThreadId == mainThread) mainThreadCompletions++;
        };
        // Ten seconds is longer than the limits the tests set (0.3 and 5 seconds), so a request
        // can reach its own timeout first, and a stuck one fails the assertion below instead of
        // hanging the run.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!request.isDone && DateTime.UtcNow < deadline)
        {
            // Stepping gives the host its turn to deliver results on this thread; the short sleep
            // leaves time for the background work.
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
        // The limit is 262,144 bytes. heavy.png has 300,000 and breaks it, while wide.png stays
        // far below and has to be stopped by its dimensions.
        var request = Finish(host, WebRequest.GetPicture(root + file, maxBytes: 256 * 1024));

        Assert.Equal(expected, request.result);
        // The pattern is false for a null texture, so one line covers both outcomes: a 32 by 32
        // picture on success, and no such picture otherwise.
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
        // The listener never accepts, so a connection made to it would still be waiting here and
        // turn Pending true.
        Assert.False(otherScheme.Pending(), "a connection was opened for another kind of address");
        // Equality checks both directions: a failure must log a warning with its result and
        // reason, and a success must not log such a line.
        Assert.Equal(expected != WebRequestResult.Success, host.Log.Lines.Any(l => l.level == LogLevel.Warning
            && l.text.Contains($"failed ({expected})", StringComparison.Ordinal) && l.text.Contains(error, StringComparison.Ordinal)));
        Assert.Equal(1, mainThreadCompletions);
    }

    [Fact]
    public void ATimeLimitThatIsNotANumberIsRefusedAndNothingIsFetched()
    {
        using var host = new HeadlessHost();
        // Comparing a time with NaN, greater or less, is false, so such a limit would never be
        // reached; the request has to be refused at the start.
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

        // The caller passes the time in, so no waiting is needed: now is within the 5 second
        // limit, and Frequency * 10 ticks later is ten seconds on, well past it.
        Assert.False(request.IsOverdue(System.Diagnostics.Stopwatch.GetTimestamp()));
        Assert.True(request.IsOverdue(System.Diagnostics.Stopwatch.GetTimestamp() + System.Diagnostics.Stopwatch.Frequency * 10));
        // Ends the request during the call itself: the callback has already run once by the next
        // line, without a host step.
        request.Expire();
        Assert.Equal((true, WebRequestResult.Timeout, 1), (request.isDone, request.result, calls));

        // The cancelled background work still reports in; the request has already ended and stays as it was.
        Finish(host, request);
        // Finish returned at once because the request was already done, so these 50 rounds of 5 ms
        // give the cancelled work at least a quarter of a second to report. A second completion
        // would raise calls to 2.
        for (var i = 0; i < 50; i++)
        {
            host.Step();
            Thread.Sleep(5);
        }
        Assert.Equal((WebRequestResult.Timeout, 1), (request.result, calls));
    }
}

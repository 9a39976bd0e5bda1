using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Lullabun.Tests.Shared;

/// <summary>
/// A small HTTP server on 127.0.0.1 at a free port, answering the pages a test puts in it, and counting the requests
/// each path got. A page may be a body, a redirect, a body sent in chunks of unknown length, or "slow": one that never
/// answers before the server stops. Shared by the engine's and the game's tests.
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    private sealed record Answer(int status, byte[] body, string? type, string? location, int chunks, bool slow);

    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, Answer> pages = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> hits = new(StringComparer.Ordinal);

    public LocalWebServer()
    {
        root = $"http://127.0.0.1:{FreePort()}/";
        listener.Prefixes.Add(root);
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>The server's address, ending in a slash.</summary>
    public string root { get; }

    public string Url(string path) => root + path;

    public void Page(string path, string text, int status = 200, string? type = null) =>
        Page(path, System.Text.Encoding.UTF8.GetBytes(text), status, type);

    public void Page(string path, byte[] body, int status = 200, string? type = null) =>
        pages[path] = new Answer(status, body, type, null, 0, false);

    /// <summary>A 302 to <paramref name="location"/>, or, when it is null, a 302 that names no address at all.</summary>
    public void Redirect(string path, string? location) => pages[path] = new Answer(302, [], null, location, 0, false);

    /// <summary><paramref name="chunk"/> sent <paramref name="times"/> times with no length announced.</summary>
    public void Chunked(string path, byte[] chunk, int times, string? type = null) =>
        pages[path] = new Answer(200, chunk, type, null, times, false);

    public void Slow(string path) => pages[path] = new Answer(200, [], null, null, 0, true);

    public int Hits(string path) => hits.TryGetValue(path, out var n) ? n : 0;

    public int TotalHits
    {
        get
        {
            var total = 0;
            foreach (var (_, n) in hits) total += n;
            return total;
        }
    }

    /// <summary>An address where nothing listens: a connection to it is refused at once.</summary>
    public static string Closed() => $"http://127.0.0.1:{FreePort()}/";

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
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
            _ = Task.Run(() => Respond(context));
        }
    }

    private async Task Respond(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath.TrimStart('/');
        hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        var response = context.Response;
        try
        {
            var answer = pages.TryGetValue(path, out var page) ? page : new Answer(404, [], null, null, 0, false);
            if (answer.slow)
            {
                await Task.Delay(Timeout.Infinite, stop.Token);
                return;
            }
            response.StatusCode = answer.status;
            if (answer.type is not null) response.ContentType = answer.type;
            if (answer.location is not null) response.RedirectLocation = answer.location;
            if (answer.chunks > 0)
            {
                response.SendChunked = true;
                for (var i = 0; i < answer.chunks; i++) await response.OutputStream.WriteAsync(answer.body, stop.Token);
            }
            else
            {
                response.ContentLength64 = answer.body.Length;
                await response.OutputStream.WriteAsync(answer.body, stop.Token);
            }
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException)
        {
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }
}

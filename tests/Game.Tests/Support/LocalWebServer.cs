/*
 * Serves canned pages over real loopback HTTP, so tests can drive download code without outside
 * hosts. The constructor starts listening and launches one accept loop, which hands each request
 * to its own task, so a page that never answers does not hold up the others. The test and those
 * tasks share concurrent dictionaries keyed by path, which is why pages can be added or replaced
 * while the server runs. Dispose ends both the waiting answers and the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Lullabun.Game.Tests.Support;

/// <summary>
/// A small HTTP server on 127.0.0.1 at a free port, answering the pages a test puts in it; it counts the requests each
/// path got. A page that is "slow" never answers before the server stops.
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, (int status, byte[] body)> pages = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> slow = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> hits = new(StringComparer.Ordinal);

    public LocalWebServer()
    {
        // A prefix needs a definite port, so a probe bound to port 0 gets a free one from the
        // system and releases it before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        root = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(root);
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>The server's address, ending in a slash.</summary>
    public string root { get; }

    /// <summary>
    /// Pass paths without a leading slash: root already ends in one, and Answer strips it before
    /// looking a page up.
    /// </summary>
    public string Url(string path) => root + path;

    public void Page(string path, string text, int status = 200) => pages[path] = (status, System.Text.Encoding.UTF8.GetBytes(text));

    public void Page(string path, byte[] body, int status = 200) => pages[path] = (status, body);

    public void Slow(string path) => slow[path] = 0;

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
    public static string Closed()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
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
                // Closing the listener makes the pending accept throw, which is how the loop
                // normally ends.
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath.TrimStart('/');
        // Counted before the lookup, so slow and unknown paths count as hits too.
        hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        var response = context.Response;
        try
        {
            if (slow.ContainsKey(path))
            {
                // Holds the request open until Dispose cancels the token; the cancellation is
                // caught below.
                await Task.Delay(Timeout.Infinite, stop.Token);
                return;
            }
            // A path with no page gets 404 and an empty body.
            var (status, body) = pages.TryGetValue(path, out var page) ? page : (404, []);
            response.StatusCode = status;
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body);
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

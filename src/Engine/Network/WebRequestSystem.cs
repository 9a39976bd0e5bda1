using System.Collections.Concurrent;

namespace Lullabun.Engine;

/// <summary>Hands finished web requests back to the game on the main thread, once per frame.</summary>
public sealed class WebRequestSystem : EngineSystem
{
    private readonly ConcurrentQueue<WebRequest> finished = new();
    private readonly List<WebRequest> running = new();

    internal void Post(WebRequest request) => finished.Enqueue(request);

    /// <summary>Watches a download started on the main thread, so that it ends even if its background work never does.</summary>
    internal void Track(WebRequest request) => running.Add(request);

    public override void Animate()
    {
        while (finished.TryDequeue(out var request)) request.Deliver();
        if (running.Count == 0) return;
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var request = running[i];
            if (request.IsOverdue(now)) request.Expire();
            if (request.isDone) running.RemoveAt(i);
        }
    }
}

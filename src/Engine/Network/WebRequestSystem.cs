using System.Collections.Concurrent;

namespace Lullabun.Engine;

/// <summary>Hands finished web requests back to the game on the main thread, once per frame.</summary>
public sealed class WebRequestSystem : EngineSystem
{
    private readonly ConcurrentQueue<WebRequest> finished = new();

    internal void Post(WebRequest request) => finished.Enqueue(request);

    public override void Animate()
    {
        while (finished.TryDequeue(out var request)) request.Deliver();
    }
}

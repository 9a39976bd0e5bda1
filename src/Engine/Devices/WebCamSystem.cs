namespace Lullabun.Engine;

/// <summary>Fetches a new frame for every playing camera picture once per frame, on the main thread.</summary>
public sealed class WebCamSystem : EngineSystem
{
    private readonly List<WebCamTexture> open = new();

    internal void Add(WebCamTexture texture)
    {
        if (!open.Contains(texture)) open.Add(texture);
    }

    internal void Remove(WebCamTexture texture) => open.Remove(texture);

    public override void EndFrame()
    {
        var elapsed = (double)Time.unscaledDeltaTime;
        for (var i = 0; i < open.Count; i++) open[i].Poll(elapsed);
    }
}

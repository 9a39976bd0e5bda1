using System.Diagnostics;
using Lullabun.Game.Core;
using Lullabun.Game.Services.RemoteConfig;

namespace Lullabun.Game.Tests.Support;

/// <summary>
/// A headless run with the remote configuration pointed at a local web server (or a file): the probe, the document and
/// the pictures are pages of <see cref="server"/>. Pictures are "decoded" from their PNG header alone.
/// </summary>
public sealed class RemoteConfigRig : IDisposable
{
    public readonly GameHost game = new();
    public readonly LocalWebServer server = new();
    public readonly List<string> opened = new();

    public RemoteConfigRig()
    {
        RemoteConfigSettings.Reset();
        RemoteConfigSettings.source = server.Url("config.json");
        RemoteConfigSettings.connectivityProbe = server.Url("probe");
        RemoteConfigSettings.fetchTimeoutSeconds = 0.5f;
        RemoteConfigSettings.pictureTimeoutSeconds = 0.5f;
        RemoteConfigSettings.probeTimeoutSeconds = 0.5f;
        server.Page("probe", "", 204);
        WebRequest.pictureDecoder = new HeaderDecoder();
        Application.urlOpener = new Recorder(opened);
    }

    public HeadlessHost host => game.host;

    public LogCapture Log => game.Log;

    /// <summary>The services as the boot scene creates them: logging first, then the remote configuration.</summary>
    public RemoteConfigManager Start()
    {
        GameHost.Service<LogManager>();
        return GameHost.Service<RemoteConfigManager>();
    }

    /// <summary>Starts the services and steps frames until the load has ended (the downloads are real, on 127.0.0.1).</summary>
    public RemoteConfigManager StartAndLoad()
    {
        var manager = Start();
        Assert.True(StepUntil(() => manager.loadEnded), "the remote configuration never finished loading");
        return manager;
    }

    /// <summary>Steps frames until <paramref name="done"/>, for at most ten seconds of real time.</summary>
    public bool StepUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) return false;
            host.Step();
            Thread.Yield();
        }
        return true;
    }

    /// <summary>The configuration document with this value under "Collections_Android".</summary>
    public void Collections(string json) =>
        server.Page("config.json", "{\"" + RemoteConfigManager.CollectionsKey + "\": " + System.Text.Json.JsonSerializer.Serialize(json) + "}");

    /// <summary>A list of games named <paramref name="names"/>, each with picture NAME.png and page https://example.com/NAME.</summary>
    public void Games(params string[] names)
    {
        var entries = new List<string>();
        foreach (var name in names)
        {
            entries.Add($"{{\"gameName\":\"{name}\",\"imageUrl\":\"{server.Url(name + ".png")}\",\"gameUrl\":\"https://example.com/{name}\"}}");
            server.Page(name + ".png", Png(64, 48));
        }
        Collections("[" + string.Join(",", entries) + "]");
    }

    /// <summary>A PNG signature and header of the given size, padded to <paramref name="totalBytes"/>.</summary>
    public static byte[] Png(int width, int height, int totalBytes = 64)
    {
        var bytes = new byte[Math.Max(33, totalBytes)];
        ((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R']).CopyTo(bytes);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
        RemoteConfigSettings.Reset();
        RemoteConfigManager.platform = null;
        WebRequest.pictureDecoder = null;
        Application.urlOpener = null;
    }

    /// <summary>Makes a picture of the size a PNG header gives.</summary>
    private sealed class HeaderDecoder : IPictureDecoder
    {
        public Texture2D? Decode(byte[] bytes)
        {
            if (bytes.Length < 24) return null;
            var w = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
            var h = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
            return new Texture2D(w, h);
        }
    }

    private sealed class Recorder(List<string> opened) : IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address.AbsoluteUri);
    }
}

using System.Diagnostics;

namespace Lullabun.Desktop.Tests.Support;

/// <summary>A private X display on Xvfb for one test class; disposed when the class is done.</summary>
public sealed class XvfbDisplay : IDisposable
{
    // Test classes start their displays in parallel; one at a time, so two never pick the same free number.
    private static readonly Lock StartGate = new();
    private readonly Process server;

    public XvfbDisplay()
    {
        string name;
        lock (StartGate) server = Start(out name);
        display = name;
    }

    private static Process Start(out string display)
    {
        var xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(
            "Xvfb is not installed; scripts/test.sh installs it (Debian packages xvfb, xauth, xdotool).");
        // Each test process picks its own display number so that parallel runs do not collide.
        var number = 200 + Environment.ProcessId % 500;
        while (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock")) number++;
        display = ":" + number;
        var server = Process.Start(new ProcessStartInfo(xvfb, $"{display} -screen 0 1600x2400x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(socket))
        {
            if (server.HasExited || DateTime.UtcNow > deadline)
                throw new InvalidOperationException($"Xvfb did not start on display {display}.");
            Thread.Sleep(50);
        }
        return server;
    }

    public string display { get; }

    public static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }
}

using System.Diagnostics;
using System.Text;

namespace Lullabun.Desktop.Tests.Support;

/// <summary>Runs the built game executable on a display and collects its output.</summary>
public static class GameProcess
{
    /// <summary>The built game next to the test assembly (the test project references the App project).</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "lullabun.dll");

    /// <summary>The random seed every run gets unless it names its own, so that each test sees the same scene every time.</summary>
    public const int Seed = 20261223;

    public sealed record Result(int exitCode, string stdout, string stderr, bool timedOut);

    /// <summary>Runs the game on <paramref name="display"/>, or with no display at all (neither X nor Wayland) when it is null.
    /// <paramref name="environment"/> sets variables for the run; a null value removes one.</summary>
    public static Result Run(string? display, IEnumerable<string> args, int timeoutSeconds = 60, string? dataDir = null,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameDll);
        var given = args.ToList();
        // First, so that a test of what comes last on the command line still has it last.
        if (!given.Exists(a => a == "--seed" || a.StartsWith("--seed=", StringComparison.Ordinal)))
            given.InsertRange(0, ["--seed", Seed.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        foreach (var a in given) start.ArgumentList.Add(a);
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        start.Environment["LULLABUN_DATA_DIR"] = dataDir ?? Path.Combine(Path.GetTempPath(), "lullabun-test-" + Guid.NewGuid().ToString("N"));
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (stdout) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var finished = process.WaitForExit(timeoutSeconds * 1000);
        if (!finished) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return new Result(finished ? process.ExitCode : -1, stdout.ToString(), stderr.ToString(), !finished);
    }
}

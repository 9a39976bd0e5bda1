/*
 * Writes the wanted characters to a temporary list file and passes it to outside font tools, one
 * after the other until one exits with 0. A tool that can't be started counts the same as one that
 * fails, and when both do, Cut throws.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Lullabun.Tools.FontSubset;

/// <summary>Cuts a face out of a font collection down to a set of characters, with HarfBuzz's hb-subset or, failing that,
/// fontTools' pyftsubset (both started without a shell).</summary>
public static class Subsetter
{
    public static void Cut(string collection, int faceIndex, IEnumerable<int> codePoints, string output)
    {
        var list = Path.GetTempFileName();
        try
        {
            var lines = new StringBuilder();
            // One hexadecimal code point per line, padded to at least four digits: 65 becomes 0041
            // and 128512 becomes 1F600.
            foreach (var c in codePoints) lines.Append(c.ToString("X4", CultureInfo.InvariantCulture)).Append('\n');
            File.WriteAllText(list, lines.ToString());
            var index = faceIndex.ToString(CultureInfo.InvariantCulture);
            if (Run("hb-subset", [$"--font-file={collection}", $"--face-index={index}", $"--unicodes-file={list}", $"--output-file={output}"])) return;
            if (Run("pyftsubset", [collection, $"--font-number={index}", $"--unicodes-file={list}", $"--output-file={output}", "--layout-features=*"])) return;
            throw new InvalidOperationException("neither hb-subset (Debian: libharfbuzz-bin) nor pyftsubset (Debian: python3-fonttools) could cut " + output);
        }
        finally
        {
            File.Delete(list);
        }
    }

    private static bool Run(string tool, string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return false;
            // The error stream is drained before waiting: a tool that filled the pipe would block
            // and never exit.
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode == 0) return true;
            Console.Error.WriteLine($"font-subset: {tool} failed ({process.ExitCode}): {errors.Trim()}");
            return false;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the tool isn't installed; false sends Cut on to its
            // next step without a message from here.
            return false;
        }
    }
}

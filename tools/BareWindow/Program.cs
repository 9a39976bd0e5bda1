// The yardstick for the game's start-up: the least a Raylib-cs program does to put a first frame in a window of the
// game's size. It prints how long after the process started that frame was on screen, as the game's --frame-stats does.
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("bare-window: no window could be opened (is a display available?)");
    return 1;
}
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(252, 236, 222, 255));
Raylib.EndDrawing();
using (var self = Process.GetCurrentProcess())
{
    var ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame-ms {ms:0}"));
}
Raylib.CloseWindow();
return 0;

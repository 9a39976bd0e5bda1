namespace Lullabun.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>
    /// Puts every engine static that a run changes back to how a fresh start of the game finds it: the clocks, the
    /// window and its notch, the frame rate, focus and quitting, the random numbers, one-finger input, the preferences
    /// held in memory, refused permissions and the device clock and language.
    /// What the host wires up for the whole process stays: the data and pictures folders, the device backends, the
    /// link opener, the picture decoders, fonts and log sinks (a host may set those before it makes the runtime).
    /// </summary>
    private static void ResetRunState(int randomSeed)
    {
        Time.Reset();
        Screen.Reset();
        Application.Reset();
        Input.multiTouchEnabled = true;
        RandomSource.InitState(randomSeed);
        Preferences.ResetForNewRun();
        Permission.ResetAll();
        DeviceInfo.ResetForNewRun();
    }
}

/*
 * Changes a wide set of engine statics under one HeadlessHost, disposes it, and checks that a
 * second host starts from the defaults. The data folder is the exception: it is chosen for the
 * process and must outlast the change of runtime. Because these statics are shared with other
 * tests, Dispose puts them back itself.
 */
using Lullabun.Engine.Tests.Platform;

namespace Lullabun.Engine.Tests.Core;

/// <summary>A new runtime is a new start of the game: nothing one run (or test) changed in the engine's statics leaks into the next.</summary>
public sealed class RunStateTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        // The path survives a new runtime, so it is cleared by hand; the new runtime then resets
        // the other statics, and the folder goes last, when the path no longer points to it.
        Application.persistentDataPath = "";
        _ = new EngineRuntime();
        folder.Dispose();
    }

    [Fact]
    public void EverythingARunChangesIsBackToAFreshStart()
    {
        Application.persistentDataPath = folder.path;
        var first = new HeadlessHost();
        // Moves the frame count and the time off zero, so that finding zero later means something.
        first.Step(30);
        Time.timeScale = 0.5f;
        Time.fixedDeltaTime = 0.05f;
        Screen.SetSize(300, 400);
        Screen.SetSafeAreaInsets(50f);
        Screen.sleepTimeout = 30;
        Application.targetFrameRate = 60;
        Application.Quit();
        Lullabun.Engine.Input.multiTouchEnabled = false;
        Permission.Deny(Permission.Camera);
        DeviceInfo.SetClock(() => new DateTime(2001, 2, 3));
        DeviceInfo.languageOverride = "ko";
        Preferences.SetInt("coins", 7); // never saved
        // The first draw of this run; the second run's first draw must equal it, so the random
        // sequence has to restart from the same point.
        var firstRandom = RandomSource.value;
        first.Dispose();

        using var second = new HeadlessHost();

        Assert.Equal((0, 0f, 1f, 0.02f), (Time.frameCount, Time.time, Time.timeScale, Time.fixedDeltaTime));
        Assert.Equal((540, 960, 0f, -1), (Screen.width, Screen.height, 960 - Screen.safeArea.yMax, Screen.sleepTimeout));
        Assert.Equal(-1, Application.targetFrameRate);
        Assert.False(second.runtime.quitRequested);
        Assert.True(Lullabun.Engine.Input.multiTouchEnabled);
        Assert.True(Permission.HasUserAuthorizedPermission(Permission.Camera));
        Assert.NotEqual(2001, DeviceInfo.Now.Year);
        Assert.Null(DeviceInfo.languageOverride);
        // Both runs use the same data folder, so a value written out when the first host was
        // disposed would turn up again here.
        Assert.False(Preferences.HasKey("coins"));
        Assert.False(Preferences.hasUnsavedChanges);
        Assert.Equal(firstRandom, RandomSource.value);
        // What the host chose for the process stays.
        Assert.Equal(folder.path, Application.persistentDataPath);
    }
}

using Lullabun.App;
using Lullabun.App.Launch;
using Lullabun.Engine;
using Lullabun.Engine.Desktop;
using Lullabun.Game;
using Lullabun.Game.Core;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.RemoteConfig;

// Asking the display server whether a window can open takes a few milliseconds of waiting; it goes on beside the rest.
var displayCheck = Task.Run(DisplayCheck.Problem);
var (options, error) = LaunchOptionsParser.Parse(args);
if (options is null)
{
    Console.Error.WriteLine($"lullabun: {error}");
    Console.Error.WriteLine("Try 'lullabun --help' for the list of settings.");
    return 2;
}
if (options.help)
{
    Console.WriteLine(LaunchHelp.Text());
    return 0;
}

PlatformLog.AddSink(new ConsoleLogSink());
DesktopBackends.Install();
FileLogSink? fileLog = null;
string? scratchFolder = null;
if (options.logFile is not null)
{
    try
    {
        fileLog = new FileLogSink(options.logFile);
        PlatformLog.AddSink(fileLog);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"lullabun: cannot write the log file '{options.logFile}': {e.Message}");
        return 2;
    }
}

try
{
    var (dataFolder, folderError) = options.benchFrames is null
        ? AppFolders.DataFolder(options.dataDir)
        : AppFolders.BenchDataFolder(options.dataDir, out scratchFolder);
    if (dataFolder is null)
    {
        Console.Error.WriteLine($"lullabun: {folderError}");
        return 2;
    }
    Application.version = GameInfo.Version;
    Application.persistentDataPath = dataFolder;
    Application.dataPath = AppFolders.AuthoredDataFolder();
    AdsSettings.current = new AdsSettings
    {
        provider = options.adsProvider, appKey = options.adAppKey, videoReady = options.adVideoReady, bannerFails = options.adBannerFails,
        preview = options.adPage,
    };
    RemoteConfigSettings.source = options.remoteConfig;
    OptionsCanvas.privacyPolicyUrl = options.privacyPolicy;
    RemoteConfigSettings.connectivityProbe = options.connectivityProbe ?? RemoteConfigSettings.DefaultConnectivityProbe;
    if (AppFolders.SaveProblem(dataFolder) is { } cannotSave) PlatformLog.Warning(cannotSave);
    var scene = options.scene ?? SceneCatalog.DefaultScene;
    if (options.benchFrames is { } frames)
        return HeadlessBench.Run(scene, frames, options.windowWidth, options.windowHeight, options.seed ?? 12345);

    // A name no scene answers to is refused before any window opens; making the engine and registering the scenes
    // is left to the thread that builds the first scene while the window opens.
    if (SceneCatalog.Unknown(scene) is { } unknown)
    {
        Console.Error.WriteLine($"lullabun: {unknown}");
        return 2;
    }
    // The window library crashes the process when it finds no display, so ask first and say what is missing.
    if (displayCheck.Result is { } noDisplay)
    {
        Console.Error.WriteLine($"lullabun: {noDisplay}");
        return 1;
    }

    var desktop = new DesktopOptions
    {
        width = options.windowWidth,
        height = options.windowHeight,
        title = GameInfo.Title,
        exitAfterSeconds = options.exitAfterSeconds,
        uncapped = options.uncapped,
        frameStatsPath = options.frameStatsFile,
        sceneScale = options.sceneScale,
    };
    foreach (var (at, path) in options.screenshots) desktop.screenshots.Add(new ScreenshotRequest(at, path));
    DesktopDevices? devices = null;
    int status;
    try
    {
        status = new DesktopHost(desktop).Run(() =>
        {
            var runtime = new EngineRuntime(options.seed ?? Environment.TickCount);
            // A new engine starts with no insets, so the notch is set once it is made.
            Screen.SetSafeAreaInsets(options.safeAreaTop);
            SceneCatalog.RegisterAll();
            return (runtime, SceneCatalog.StartSceneFor(scene));
        }, whileTheWindowOpens: runtime =>
        {
            // The first scene is built while the window opens: the devices start and the records its services read are read.
            Resources.preloading = true;
            GameScenes.PreloadFirstScene();
            devices = DesktopDevices.Start(runtime, new DesktopDeviceOptions
            {
                mute = options.mute,
                microphone = options.microphone,
                camera = options.camera,
                denyCamera = options.denied.Contains("camera"),
                denyMicrophone = options.denied.Contains("microphone"),
                picturesPath = AppFolders.PicturesFolder(options.picturesDir),
                language = options.language,
            });
            if (options.noBrowser) Application.urlOpener = new LoggingUrlOpener();
        });
    }
    finally
    {
        devices?.Dispose();
    }
    if (Preferences.hasUnsavedChanges) Preferences.Save();
    return status;
}
finally
{
    fileLog?.Dispose();
    if (scratchFolder is not null) AppFolders.RemoveScratch(scratchFolder);
}

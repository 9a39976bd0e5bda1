/*
 * Runs the permissions scene and leads to the splash by whichever comes first: both permissions
 * found granted, at the start or when focus returns, or the focused-time limit running out. A
 * refusal therefore never blocks the game. All these paths meet in LoadSplash, which lets only the
 * first one through.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core.Scenes;

namespace Lullabun.Game.Core.Boot;

/// <summary>The first scene: makes sure the camera and microphone have been asked for, then loads the splash (after 3 s of focus at the latest).</summary>
public sealed class RequestPermissions : Behaviour
{
    public const string CameraPermission = "android.permission.CAMERA";
    public const string MicrophonePermission = "android.permission.RECORD_AUDIO";

    public float time = 3f;
    /// <summary>
    /// Focused seconds so far. Losing focus pauses the count without resetting it: two seconds
    /// before a prompt and just over one after it reach the limit.
    /// </summary>
    public float counter;
    public bool onFocus = true;
    public bool thereIsOtherSceneLoading;
    public int onFocusEntries;

    private static bool CameraGranted => Permission.HasUserAuthorizedPermission(CameraPermission);
    private static bool MicrophoneGranted => Permission.HasUserAuthorizedPermission(MicrophonePermission);

    protected override void Start()
    {
        onFocus = Application.isFocused;
        if (!CameraGranted || !MicrophoneGranted) StartCoroutine(AskForCameraSoon());
        else LoadSplash();
    }

    protected override void Update()
    {
        if (!onFocus) return;
        counter += Time.deltaTime;
        if (counter <= time) return;
        counter = 0f;
        LoadSplash();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // Compares with the old onFocus, so this must run before the assignment below; only a
        // return from lost focus counts.
        if (hasFocus && !onFocus) onFocusEntries++;
        onFocus = hasFocus;
        if (!hasFocus) return;
        // Asks for one permission at a time, the camera first. With no microphone present nothing
        // is requested, and the timer in Update moves on.
        if (CameraGranted && MicrophoneGranted) LoadSplash();
        else if (!CameraGranted) AskForCamera();
        else if (Microphone.devices.Length > 0) Permission.RequestUserPermission(MicrophonePermission);
    }

    private IEnumerator AskForCameraSoon()
    {
        yield return new WaitForSeconds(2f);
        // Skipped once focus has come back, since OnApplicationFocus has then already done the
        // asking.
        if (onFocusEntries == 0 && !CameraGranted) AskForCamera();
    }

    /// <summary>Opening the camera is what makes the platform ask for it.</summary>
    private static void AskForCamera()
    {
        _ = new WebCamTexture();
        Permission.RequestUserPermission(CameraPermission);
    }

    private void LoadSplash()
    {
        if (thereIsOtherSceneLoading) return;
        thereIsOtherSceneLoading = true;
        StartCoroutine(LoadRoutine());
    }

    private static IEnumerator LoadRoutine()
    {
        var operation = SceneLoader.LoadSceneAsync(SceneNames.Splash, LoadSceneMode.Single);
        while (!operation.isDone) yield return null;
    }
}

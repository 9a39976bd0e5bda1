using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Minigames.Photo;

public sealed partial class CameraController
{
    private static readonly Vector3 Mirrored = new(-1f, 1f, 1f);

    private bool noCameraReported;

    /// <summary>Asks whether the camera may be used and starts it when it may.</summary>
    private void CameraStart()
    {
        hasCameraPermission = Permission.HasUserAuthorizedPermission(Permission.Camera);
        if (!hasCameraPermission)
        {
            ShowStandIn();
            return;
        }
        try
        {
            InitCam();
        }
        catch (Exception e)
        {
            LogManager.Log("Exception in InitCam: " + e.Message, LogManager.LogType.ERROR);
            ShowStandIn();
        }
        LogManager.Log("Camera Initialized", LogManager.LogType.DEBUG);
    }

    /// <summary>Opens the front camera (mirrored) or else the back one; without a camera Lullabun's picture stands in.</summary>
    public void InitCam()
    {
        if (!hasCameraPermission)
        {
            LogManager.Log("User has no permission", LogManager.LogType.ERROR);
            ShowStandIn();
            return;
        }
        if (cameraFailed)
        {
            ShowStandIn();
            return;
        }
        if (initialized)
        {
            StopCamera();
            if (cameraNames.TryGetValue(cameraAssigned, out var name)) Open(name, cameraAssigned == CameraID.FRONT);
            return;
        }
        var devices = WebCamTexture.devices;
        if (devices.Length == 0)
        {
            // Said once a visit: coming back to the camera step finds the same machine.
            if (!noCameraReported) LogManager.Log("Device has not cameras", LogManager.LogType.ERROR);
            noCameraReported = true;
            ShowStandIn();
            return;
        }
        foreach (var device in devices)
        {
            var id = device.isFrontFacing ? CameraID.FRONT : CameraID.BACK;
            cameraNames.TryAdd(id, device.name);
        }
        if (cameraNames.TryGetValue(CameraID.FRONT, out var front))
        {
            cameraAssigned = CameraID.FRONT;
            Open(front, mirrored: true);
        }
        else if (cameraNames.TryGetValue(CameraID.BACK, out var back))
        {
            cameraAssigned = CameraID.BACK;
            Open(back, mirrored: false);
        }
        initialized = true;
        isOnlyOneCam = devices.Length == 1;
    }

    /// <summary>Starts a camera at the screen's size and 30 pictures a second; until its first picture comes (or when it
    /// cannot start) Lullabun's picture is shown.</summary>
    private void Open(string device, bool mirrored)
    {
        webCamTexture = new WebCamTexture(device, Screen.width, Screen.height, 30);
        if (camImagen is not null)
        {
            camImagen.texture = webCamTexture.texture;
            camImagen.rectTransform.localEulerAngles = new Vector3(0f, 0f, frontTextureRotation);
            camImagen.rectTransform.localScale = mirrored ? Mirrored : Vector3.One;
        }
        ShowStandIn();
        webCamTexture.Play();
        lastCameraPicture = Time.unscaledTime;
        if (!webCamTexture.isPlaying) CameraGone("could not be started");
    }

    /// <summary>Lullabun's picture instead of the live view (no camera, no permission, a camera gone, or before its first picture).</summary>
    private void ShowStandIn()
    {
        showsLiveCamera = false;
        noCameraImage?.gameObject.SetActive(true);
        camImagen?.gameObject.SetActive(false);
    }

    /// <summary>Keeps the live view honest: a new picture shows it; a camera that sends nothing for a while counts as gone,
    /// once, and Lullabun's picture stays for the rest of the visit (no retrying in a loop).</summary>
    private void WatchCamera()
    {
        if (state != PhotoProccessState.TAKE || webCamTexture is null || !webCamTexture.isPlaying) return;
        if (webCamTexture.didUpdateThisFrame)
        {
            lastCameraPicture = Time.unscaledTime;
            if (!showsLiveCamera)
            {
                showsLiveCamera = true;
                noCameraImage?.gameObject.SetActive(false);
                camImagen?.gameObject.SetActive(true);
            }
            if (webCamTexture.width != shownWidth || webCamTexture.height != shownHeight) CropToSquare(webCamTexture.width, webCamTexture.height);
        }
        else if (Time.unscaledTime - lastCameraPicture > CameraSilenceSeconds)
        {
            CameraGone("stopped sending pictures");
        }
    }

    private void CameraGone(string what)
    {
        LogManager.Log("The camera " + what + "; Lullabun's picture stands in for it", LogManager.LogType.WARNING);
        cameraFailed = true;
        StopCamera();
        ShowStandIn();
    }

    /// <summary>Shows the middle square of a camera picture of <paramref name="width"/> × <paramref name="height"/>.</summary>
    private void CropToSquare(int width, int height)
    {
        shownWidth = width;
        shownHeight = height;
        if (camImagen is null || width <= 0 || height <= 0) return;
        camImagen.uvRect = width >= height
            ? new Rect((1f - height / (float)width) * 0.5f, 0f, height / (float)width, 1f)
            : new Rect(0f, (1f - width / (float)height) * 0.5f, 1f, width / (float)height);
    }

    /// <summary>The shutter: freezes the camera's picture (or Lullabun's, without a camera) as the photo, then on to the frames.</summary>
    public void TakePhoto()
    {
        if (!CustomInputManager.inputAllowed || !isTakePhotoAllowed || state != PhotoProccessState.TAKE) return;
        AudioManager.PlaySound(SoundID.TAKE_PHOTO, false);
        Flash();
        if (showsLiveCamera && webCamTexture is { isPlaying: true } live)
        {
            live.Pause();
            if (photoCapturedTexture is not null) Destroy(photoCapturedTexture);
            photoCapturedTexture = new Texture2D(live.width, live.height) { name = "Photo" };
            live.texture.pixelSpan.CopyTo(photoCapturedTexture.pixelSpan);
            photoCapturedTexture.Apply();
            if (camImagen is not null) camImagen.texture = photoCapturedTexture;
        }
        isSaved = false;
        SetPhotoProccessState(PhotoProccessState.FRAME);
    }

    private void Flash()
    {
        if (flash is null) return;
        flash.gameObject.SetActive(true);
        flash.color = Color.white;
        Tween.Alpha(flash, static f => f.color, static (f, c) => f.color = c, 0f, 0.4f).SetEase(Ease.OutQuad)
            .OnComplete(() => flash.gameObject.SetActive(false));
    }

    /// <summary>Switches between the front and back cameras where the device has both.</summary>
    public void SwitchCam()
    {
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        if (cameraNames.Count == 0)
        {
            LogManager.Log("CameraNames is null", LogManager.LogType.ERROR);
            return;
        }
        if (isOnlyOneCam || !isTakePhotoAllowed || !cameraNames.ContainsKey(CameraID.FRONT) || !cameraNames.ContainsKey(CameraID.BACK)) return;
        isTakePhotoAllowed = false;
        try
        {
            StopCamera();
            var toFront = cameraAssigned == CameraID.BACK;
            cameraAssigned = toFront ? CameraID.FRONT : CameraID.BACK;
            Open(cameraNames[cameraAssigned], mirrored: toFront);
        }
        catch (Exception e)
        {
            LogManager.Log("Exception in SwitchCam: " + e.Message, LogManager.LogType.ERROR);
        }
        StartCoroutine(AllowPhotosAgain());
    }

    private IEnumerator AllowPhotosAgain()
    {
        yield return new WaitForSeconds(0.5f);
        isTakePhotoAllowed = true;
    }

    /// <summary>The device's orientation for the second save path (a desktop has no accelerometer: upright).</summary>
    public void GetRotation() => getRotation = ImageProcessing.RotationFor(Vector3.Zero);
}

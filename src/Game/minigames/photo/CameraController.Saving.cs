using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Minigames.Photo;

public sealed partial class CameraController
{
    public const int JpegQuality = 90;

    /// <summary>"ParlinoPhoto_" and the local year, month, day, hour, minute and second as plain numbers, ".jpg".</summary>
    public static string PhotoFileName(DateTime t) =>
        "ParlinoPhoto_" + t.Year + t.Month + t.Day + t.Hour + t.Minute + t.Second + ".jpg";

    /// <summary>Save: the framed square goes into the album; on success the badge celebrates and the booth starts again
    /// at the camera. When it cannot be saved the could-not-save badge shows and the photo stays, to try again.</summary>
    public void SavePhoto()
    {
        if (!CustomInputManager.inputAllowed || state != PhotoProccessState.TO_SAVE) return;
        CustomInputManager.inputAllowed = false;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        var saved = CaptureToGallery();
        StartCoroutine(AfterSave(saved));
    }

    /// <summary>Saves the framed square without leaving the step; true when it is in the album.</summary>
    public bool SaveToGalleryButton() => CaptureToGallery();

    private IEnumerator AfterSave(bool saved)
    {
        if (saved)
        {
            isSaved = true;
            AudioManager.PlaySound(SoundID.UI_PURCHASE_ITEM, false);
        }
        yield return ShowBadge(saved);
        if (!saved)
        {
            CustomInputManager.inputAllowed = true;
            yield break;
        }
        SceneManager.RunTransition(SceneManager.TransitionType.MINIGAMES, () => SetPhotoProccessState(PhotoProccessState.TAKE));
        yield return null;
        while (SceneManager.IsTransitionRunning()) yield return null;
        CustomInputManager.inputAllowed = true;
    }

    /// <summary>The badge pops from nothing to full size over a second (out-elastic), stays a second and goes.</summary>
    private IEnumerator ShowBadge(bool saved)
    {
        if (savedTextInfo is null) yield break;
        savedTextInfo.sprite = saved ? PhotoButtonsArt.Saved() : PhotoButtonsArt.NotSaved();
        var badge = savedTextInfo.transform;
        badge.localScale = Vector3.Zero;
        savedTextInfo.gameObject.SetActive(true);
        var grow = badge.TweenScale(1f, 1f).SetEase(Ease.OutElastic);
        yield return grow.WaitForCompletion();
        yield return new WaitForSeconds(1f);
        savedTextInfo.gameObject.SetActive(false);
    }

    /// <summary>
    /// Takes the screen as the child sees it, cuts out the framed square (from the frame's place on the canvas) and
    /// writes it as a JPEG into the album. Nothing is written without the gallery's permission; a failure is reported.
    /// </summary>
    private bool CaptureToGallery()
    {
        if (!Gallery.HasWritePermission(Album))
        {
            LogManager.Log("The photo cannot be saved: there is no permission to write to the gallery", LogManager.LogType.DEBUG);
            return false;
        }
        var screen = ScreenCapture.CaptureScreenshotAsTexture();
        if (screen is null || frame is null)
        {
            LogManager.Log("The photo could not be taken from the screen", LogManager.LogType.ERROR);
            return false;
        }
        var (x, y, side) = SquareOnScreen(screen.width, screen.height);
        LogManager.Log(string.Format("x: {0}\ny: {1} \nwidth: {2} \nheight: {3}\ntotal width: {4}\ntotal height: {5}", x, y, side, side, screen.width, screen.height),
            LogManager.LogType.DEBUG);
        if (side <= 0)
        {
            Destroy(screen);
            return false;
        }
        var square = new Texture2D(side, side) { name = "Framed photo" };
        var from = screen.pixelSpan;
        var to = square.pixelSpan;
        for (var row = 0; row < side; row++) from.Slice((y + row) * screen.width + x, side).CopyTo(to.Slice(row * side, side));
        square.Apply();
        var bytes = square.EncodeToJPG(JpegQuality);
        // The pictures live only as long as the save: the square's bytes are all that is kept, in the album.
        Destroy(screen);
        Destroy(square);
        if (bytes is null) return false;
        return Gallery.SaveImage(bytes, Album, PhotoFileName(DeviceInfo.Now)) is not null;
    }

    /// <summary>The framed square in screen pixels (origin bottom left), kept inside a screen picture of the given size.</summary>
    public (int x, int y, int side) SquareOnScreen(int totalWidth, int totalHeight)
    {
        if (frame is null) return (0, 0, 0);
        var s = canvas is not null ? canvas.scaleFactor : 1f;
        var canvasSize = canvas is not null ? new Vector2(canvas.rectTransform.rect.width, canvas.rectTransform.rect.height) : new Vector2(totalWidth, totalHeight);
        var (cw, ch) = (canvasSize.X, canvasSize.Y);
        var (fw, fh) = (frame.sizeDelta.X, frame.sizeDelta.Y);
        var ay = frame.anchoredPosition.Y;
        var left = (cw - fw) * 0.5f * s;
        var x = (int)MathF.Round(left);
        var y = (int)MathF.Round(((ch - fh) * 0.5f + ay) * s);
        var side = (int)MathF.Round(MathF.Abs(left - ((cw - fw) * 0.5f + fw) * s));
        x = Math.Clamp(x, 0, Math.Max(0, totalWidth - 1));
        y = Math.Clamp(y, 0, Math.Max(0, totalHeight - 1));
        side = Math.Min(side, Math.Min(totalWidth - x, totalHeight - y));
        return (x, y, side);
    }

    /// <summary>The second save path: the scene camera's view, turned the way the device is held, once per photo.</summary>
    public void SaveToGallery()
    {
        if (isSaved || mainCam is null) return;
        var picture = ImageProcessing.RenderScreen(mainCam);
        if (picture is null) return;
        GetRotation();
        var bytes = ImageProcessing.RotateTextureIfWeNeed(picture, getRotation).EncodeToJPG(JpegQuality);
        if (bytes is null) return;
        if (!Gallery.HasWritePermission(Album))
        {
            LogManager.Log("The photo cannot be saved: there is no permission to write to the gallery", LogManager.LogType.DEBUG);
            return;
        }
        PlayerStatus.AddExperience(1);
        isSaved = Gallery.SaveImage(bytes, Album, PhotoFileName(DeviceInfo.Now)) is not null;
    }
}

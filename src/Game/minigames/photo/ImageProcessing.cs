using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Photo;

/// <summary>The booth's second way of saving: renders the scene camera into a screen-sized picture and turns it the
/// way the device is held.</summary>
public static class ImageProcessing
{
    /// <summary>The camera's view as an RGB picture of the screen's size, or null (logged) when nothing could be rendered.</summary>
    public static Texture2D? RenderScreen(Camera camera)
    {
        var target = new RenderTexture(Screen.width, Screen.height, 32);
        var previousTarget = camera.targetTexture;
        var previousActive = RenderTexture.active;
        camera.targetTexture = target;
        camera.Render();
        RenderTexture.active = target;
        var picture = new Texture2D(Screen.width, Screen.height) { name = "Booth render" };
        var read = picture.ReadPixels(new Rect(0, 0, Screen.width, Screen.height), 0, 0);
        camera.targetTexture = previousTarget;
        RenderTexture.active = previousActive;
        target.Release();
        if (!read) return null;
        picture.Apply();
        return picture;
    }

    /// <summary>
    /// Turns a picture by the device's rotation: 0 keeps it; −90 gives an h × w picture in which pixel (row r, column c)
    /// lands at (row c, column h − 1 − r); 90 turns it by 180° first and then by −90; 180 reverses the pixel order.
    /// Other angles keep it (and say so).
    /// </summary>
    public static Texture2D RotateTextureIfWeNeed(Texture2D picture, int rotation)
    {
        switch (rotation)
        {
            case 0:
                return picture;
            case 180:
                return HalfTurn(picture);
            case -90:
                return QuarterTurn(picture);
            case 90:
                return QuarterTurn(HalfTurn(picture));
            default:
                Core.LogManager.Log("A picture cannot be turned by " + rotation + " degrees; it is kept as it is", Core.LogManager.LogType.WARNING);
                return picture;
        }
    }

    private static Texture2D HalfTurn(Texture2D picture)
    {
        var turned = new Texture2D(picture.width, picture.height) { name = picture.name };
        var source = picture.pixelSpan;
        var target = turned.pixelSpan;
        for (var i = 0; i < source.Length; i++) target[source.Length - 1 - i] = source[i];
        turned.Apply();
        return turned;
    }

    private static Texture2D QuarterTurn(Texture2D picture)
    {
        int w = picture.width, h = picture.height;
        var turned = new Texture2D(h, w) { name = picture.name };
        var source = picture.pixelSpan;
        var target = turned.pixelSpan;
        for (var r = 0; r < h; r++)
            for (var c = 0; c < w; c++)
                target[c * h + (h - 1 - r)] = source[r * w + c];
        turned.Apply();
        return turned;
    }

    /// <summary>The device's orientation in degrees from its accelerometer reading: sideways gives ±90, upside down 180.</summary>
    public static int RotationFor(Vector3 acceleration)
    {
        if (MathF.Abs(acceleration.X) > MathF.Abs(acceleration.Y)) return acceleration.X > 0 ? 90 : -90;
        return acceleration.Y > 0 ? 180 : 0;
    }
}

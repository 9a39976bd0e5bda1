namespace Lullabun.Game.Minigames.Photo;

/// <summary>The booth's frames (and, filling the screen, its backgrounds); row i is owned when CAMERA_BACKGROUND_(i+1)_PURCHASED is set.</summary>
public sealed class ScriptablePhotoBackgrounds
{
    public List<PhotoBackground> backgrounds = new();
}

namespace Lullabun.Game.Minigames.Photo;

/// <summary>The booth's stickers; row i is owned when CAMERA_STICKER_1_PURCHASED + i is set.</summary>
public sealed class ScriptablePhotoStickers
{
    public List<PhotoSticker> stickers = new();
}

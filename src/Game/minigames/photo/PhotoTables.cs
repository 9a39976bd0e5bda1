using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Minigames.Photo;

/// <summary>The booth's two item tables: ten frames (the first three always owned) and ten stickers, paid with coins
/// or unlocked by one rewarded video.</summary>
public static class PhotoTables
{
    private const int Video = -1;

    private static readonly int[] FramePrices = [0, 0, 0, 40, Video, 60, 60, Video, 80, 100];
    private static readonly int[] StickerPrices = [0, 20, 30, Video, 30, 40, Video, 40, 50, 60];

    public static ScriptablePhotoBackgrounds Frames()
    {
        var table = new ScriptablePhotoBackgrounds();
        for (var i = 0; i < PhotoArt.FrameCount; i++)
            table.backgrounds.Add(new PhotoBackground
            {
                name = TraductionID.PHOTO_BACKGROUND_1_NAME + i,
                sprite = PhotoArt.Frame(i),
                rewardVideo = FramePrices[i] == Video,
                price = Math.Max(0, FramePrices[i]),
            });
        return table;
    }

    /// <summary>The booth's backgrounds: the frames' patterns filling the screen, with the frames' prices and flags.</summary>
    public static ScriptablePhotoBackgrounds Backgrounds()
    {
        var table = Frames();
        for (var i = 0; i < table.backgrounds.Count; i++) table.backgrounds[i].sprite = PhotoArt.Background(i);
        return table;
    }

    public static ScriptablePhotoStickers Stickers()
    {
        var table = new ScriptablePhotoStickers();
        for (var i = 0; i < PhotoStickerArt.Count; i++)
            table.stickers.Add(new PhotoSticker
            {
                name = TraductionID.CAMERA_STICKER_1_NAME + i,
                sprite = PhotoStickerArt.Sticker(i),
                rewardVideo = StickerPrices[i] == Video,
                price = Math.Max(0, StickerPrices[i]),
            });
        return table;
    }
}

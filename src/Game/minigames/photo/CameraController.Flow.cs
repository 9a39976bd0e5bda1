/*
 * Drives the booth as a four-step state machine, TAKE, FRAME, STICKER and TO_SAVE, in which
 * SetPhotoProccessState shows the pieces of a step and rebinds the shared buttons. Prev and next
 * run through Browse, which moves an index and redraws the row; select runs through Choose, which
 * settles ownership by flag, video or coins and then calls GoOn to enter the next step. Back steps
 * return through Back. The current step, frameIndex and stickerIndex are shared by these paths,
 * and the save flags decide which rows count as owned. The bound delegates are created in Awake,
 * so that must run before a step is entered.
 */
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Minigames.Photo;

public sealed partial class CameraController
{
    /// <summary>
    /// Appended directly after the number, so a price of 120 reads "120&lt;sprite=0&gt;".
    /// </summary>
    public const string CoinMark = "<sprite=0>";
    public const string VideoLabel = "AD <sprite=1>";

    /// <summary>Enters a step of the booth: shows its buttons and binds the shared prev, next, select and back to it.</summary>
    public void SetPhotoProccessState(PhotoProccessState next)
    {
        // The four shared buttons are emptied first because every entry adds listeners again;
        // otherwise one tap would run the old step's action as well as the new one.
        buttonPrev?.onClick.RemoveAllListeners();
        buttonNext?.onClick.RemoveAllListeners();
        selectionButton?.onClick.RemoveAllListeners();
        buttonBack?.onClick.RemoveAllListeners();
        prevButtonAction = nextButtonAction = selectButtonAction = backButtonAction = null;
        // Read before state is overwritten, because STICKER needs to know which step it was
        // entered from.
        var from = state;
        state = next;
        switch (next)
        {
            case PhotoProccessState.TAKE:
                Show(selectionPanel, false);
                Show(buttonBack, false);
                Show(buttonSave, false);
                Show(stickerImage, false);
                Show(buttonCameraSwitch, !isOnlyOneCam && cameraNames.Count > 1);
                Show(buttonTakePhoto, true);
                Show(buttonBackgrounds, true);
                Show(buttonPoses, false);
                lullabunImages?.Hide();
                ShowFrame();
                if (hasCameraPermission)
                {
                    try
                    {
                        InitCam();
                    }
                    catch (Exception e)
                    {
                        LogManager.Log("Exception in InitCam: " + e.Message, LogManager.LogType.ERROR);
                        ShowStandIn();
                    }
                }
                else
                {
                    ShowStandIn();
                }
                // Decided again after InitCam, now by asking for both a FRONT and a BACK entry;
                // this later call settles whether the switch button is visible.
                Show(buttonCameraSwitch, !isOnlyOneCam && cameraNames.ContainsKey(CameraID.FRONT) && cameraNames.ContainsKey(CameraID.BACK));
                break;
            case PhotoProccessState.FRAME:
                Show(selectionPanel, true);
                Show(buttonBack, true);
                Show(buttonCameraSwitch, false);
                Show(buttonTakePhoto, false);
                Show(buttonBackgrounds, false);
                Show(buttonSave, false);
                Show(stickerImage, false);
                Show(buttonPoses, false);
                lullabunImages?.Hide();
                (prevButtonAction, nextButtonAction, selectButtonAction, backButtonAction) = (previousFrame, nextFrame, chooseFrame, backToTake);
                ShowFrame();
                ShowRow(frames: true);
                break;
            case PhotoProccessState.STICKER:
                Show(selectionPanel, true);
                Show(buttonBack, true);
                Show(buttonSave, false);
                Show(stickerImage, true);
                Show(buttonPoses, true);
                // Coming forward from FRAME centres the sticker again, while coming back from
                // TO_SAVE keeps the position, size and turn the child gave it.
                if (from == PhotoProccessState.FRAME) Restart();
                (prevButtonAction, nextButtonAction, selectButtonAction, backButtonAction) = (previousSticker, nextSticker, chooseSticker, backToFrame);
                ShowRow(frames: false);
                break;
            case PhotoProccessState.TO_SAVE:
                // The sticker and the poses button are not touched here, so they stay as STICKER
                // left them and the sticker remains in the photo.
                Show(selectionPanel, false);
                Show(buttonBack, true);
                Show(buttonSave, true);
                backButtonAction = backToSticker;
                break;
        }
        // An action still null binds nothing: TAKE leaves all four buttons without a listener, and
        // TO_SAVE binds only back.
        if (prevButtonAction is not null) buttonPrev?.onClick.AddListener(prevButtonAction);
        if (nextButtonAction is not null) buttonNext?.onClick.AddListener(nextButtonAction);
        if (selectButtonAction is not null) selectionButton?.onClick.AddListener(selectButtonAction);
        if (backButtonAction is not null) buttonBack?.onClick.AddListener(backButtonAction);
    }

    /// <summary>
    /// A piece that is null is skipped, so a booth lacking some of its parts can still change step.
    /// </summary>
    private static void Show(Component? piece, bool on) => piece?.gameObject.SetActive(on);

    private void Back(PhotoProccessState to)
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_BACK, false);
        SetPhotoProccessState(to);
    }

    private void ShowFrame()
    {
        // With no valid row the picture already on the frame stays.
        if (frameImage is not null && Frame(frameIndex) is { } row) frameImage.sprite = row.sprite;
    }

    /// <summary>
    /// The cast to uint checks both ends at once: -1 becomes 4294967295, which fails the
    /// comparison, so a negative index gives null just like one past the end or a missing table.
    /// </summary>
    private PhotoBackground? Frame(int i) => photoFrames is { } t && (uint)i < (uint)t.backgrounds.Count ? t.backgrounds[i] : null;

    private PhotoSticker? Sticker(int i) => photoStickers is { } t && (uint)i < (uint)t.stickers.Count ? t.stickers[i] : null;

    private int RowCount(bool frames) => frames ? photoFrames?.backgrounds.Count ?? 0 : photoStickers?.stickers.Count ?? 0;

    /// <summary>Row i of the frames is owned when CAMERA_BACKGROUND_(i+1)_PURCHASED is set, of the stickers when CAMERA_STICKER_1_PURCHASED + i is.</summary>
    public static SaveManager.BOOL_Data OwnedFlag(bool frames, int index) => frames
        ? SaveManager.BOOL_Data.CAMERA_BACKGROUND_1_PURCHASED + index
        : SaveManager.BOOL_Data.CAMERA_STICKER_1_PURCHASED + index;

    /// <summary>
    /// Only indexes 0 to 9 reach a save flag; any other reads as not owned, which keeps the enum
    /// arithmetic in OwnedFlag within ten entries of each kind.
    /// </summary>
    public static bool IsOwned(bool frames, int index) => (uint)index < 10u && SaveManager.GetData(OwnedFlag(frames, index));

    /// <summary>Prev or next through frames or stickers, stopping at the ends.</summary>
    private void Browse(bool frames, int step)
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        var count = RowCount(frames);
        // Must come before the clamp, since Math.Clamp throws when its maximum, here -1, is below
        // its minimum of 0.
        if (count == 0) return;
        // With five rows, next on index 4 gives 5 and is clamped back to 4; the row is then simply
        // drawn again.
        if (frames) frameIndex = Math.Clamp(frameIndex + step, 0, count - 1);
        else stickerIndex = Math.Clamp(stickerIndex + step, 0, count - 1);
        if (frames) ShowFrame();
        ShowRow(frames);
    }

    /// <summary>Shows the current row: the sticker's picture (the frame is already on), its name and its price label.</summary>
    private void ShowRow(bool frames)
    {
        TraductionID name;
        bool video;
        int price;
        var index = frames ? frameIndex : stickerIndex;
        if (frames)
        {
            if (Frame(index) is not { } row) return;
            (name, video, price) = (row.name, row.rewardVideo, row.price);
        }
        else
        {
            if (Sticker(index) is not { } row) return;
            if (stickerImage is not null) stickerImage.sprite = row.sprite;
            (name, video, price) = (row.name, row.rewardVideo, row.price);
        }
        if (objectName is not null) Say(objectName, name);
        // The name above is set even when there is no price label to fill.
        if (objectPrice is null) return;
        // A free row reads "SELECT" like an owned one: there is nothing to pay.
        if (IsOwned(frames, index) || (price == 0 && !video)) Say(objectPrice, TraductionID.SELECT);
        else if (video) objectPrice.text = VideoLabel;
        else objectPrice.text = price + CoinMark;
    }

    /// <summary>Select: an owned row goes on at once, a video row after the video rewards, a priced row once paid.</summary>
    private void Choose(bool frames)
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        var index = frames ? frameIndex : stickerIndex;
        TraductionID name;
        bool video;
        int price;
        if (frames && Frame(index) is { } f) (name, video, price) = (f.name, f.rewardVideo, f.price);
        else if (!frames && Sticker(index) is { } s) (name, video, price) = (s.name, s.rewardVideo, s.price);
        else return;
        // Ownership is tested before video and price, so a row already won or bought asks for
        // neither again.
        if (IsOwned(frames, index))
        {
            GoOn(frames);
        }
        else if (video)
        {
            // The callback keeps the index chosen at the tap, so the reward goes to that row even
            // if the child has browsed on meanwhile.
            AdsManager.ShowVideoReward(() =>
            {
                Own(frames, index);
                // The video may reward after the child went back a step: only a booth still on that step moves on.
                if (state == (frames ? PhotoProccessState.FRAME : PhotoProccessState.STICKER) && index == (frames ? frameIndex : stickerIndex)) GoOn(frames);
                else ShowRowIfShown(frames);
            });
        }
        else if (SaveManager.SpendCoins(price, (frames ? FramePrefix : StickerPrefix) + name, true))
        {
            // Reached only when SpendCoins returns true; otherwise the flag and the step stay
            // unchanged.
            Own(frames, index);
            GoOn(frames);
        }
    }

    private void ShowRowIfShown(bool frames)
    {
        // A late reward redraws only while its own step is showing; a sticker reward arriving on
        // FRAME would otherwise overwrite the frame's name and price.
        if (state == (frames ? PhotoProccessState.FRAME : PhotoProccessState.STICKER)) ShowRow(frames);
    }

    private static void Own(bool frames, int index)
    {
        // The same limit of ten as IsOwned, so no flag outside the range is written.
        if ((uint)index >= 10u) return;
        SaveManager.SetData(OwnedFlag(frames, index), true);
        SaveManager.SaveData();
    }

    /// <summary>
    /// Choosing a frame leads to STICKER, and choosing a sticker leads to TO_SAVE.
    /// </summary>
    private void GoOn(bool frames) => SetPhotoProccessState(frames ? PhotoProccessState.STICKER : PhotoProccessState.TO_SAVE);

    private static void Say(Text label, TraductionID id)
    {
        // Without a translator the label shows the identifier's own name, such as SELECT, rather
        // than keeping the previous row's text.
        if (Translator.Exists()) Translator.GetTraduction(label, id);
        else label.text = id.ToString();
    }
}

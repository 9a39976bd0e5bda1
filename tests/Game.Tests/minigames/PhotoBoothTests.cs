/*
 * Plays the photo booth from taking a picture, through frame and sticker, to the saved file, and
 * checks the helpers for layout, rotation and file names on their own. The constructor points
 * static services at fakes: a picture folder inside the test's data, a screen, a JPEG writer and a
 * fixed clock. Open then chooses the camera backend and launches the scene, ToSave walks the steps
 * up to saving, and Save presses the button and waits. Because those services are static they
 * outlive a test, so Dispose puts the backends, permissions and clock back.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Minigames.Photo;
using Lullabun.Game.Tests.Support;
using State = Lullabun.Game.Minigames.Photo.CameraController.PhotoProccessState;

namespace Lullabun.Game.Tests.Minigames;

/// <summary>The photo booth on the headless host, with a screen and a JPEG writer standing in for the window's.</summary>
public sealed class PhotoBoothTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly string pictures;

    public PhotoBoothTests()
    {
        pictures = Path.Combine(game.dataFolder, "Pictures");
        Gallery.picturesPath = pictures;
        GraphicsBackends.device = new FakeScreen();
        GraphicsBackends.pictures = new FakeJpeg();
        // The clock stands still so that file names can be predicted, and so that two photos in
        // one test fall in the same second.
        DeviceInfo.SetClock(() => new DateTime(2024, 5, 17, 9, 30, 5));
    }

    /// <summary>
    /// Resets the static services first and disposes the game last. A backend, denied permission or
    /// fixed clock left behind would leak into tests that run later in the same process.
    /// </summary>
    public void Dispose()
    {
        GraphicsBackends.device = null;
        GraphicsBackends.pictures = null;
        WebCamTexture.backend = new NoCamera();
        Permission.ResetAll();
        DeviceInfo.SetClock(null);
        game.Dispose();
    }

    private HeadlessHost Host => game.host;

    /// <summary>
    /// The folder the booth writes its photos to, inside the test's own pictures folder.
    /// </summary>
    private string Album => Path.Combine(pictures, CameraController.Album);

    /// <summary>
    /// The camera backend is set before the scene launches, so the controller meets it from its
    /// first frame.
    /// </summary>
    private CameraController Open(ICameraBackend cameras)
    {
        WebCamTexture.backend = cameras;
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(SceneNames.Photo));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Photo && CustomInputManager.inputAllowed, 3));
        Host.Step(3);
        return EngineObject.FindObjectOfType<CameraController>()!;
    }

    private void Tap(Component ui) => Host.Tap(BootFlow.CentreOf(ui));

    /// <summary>Take, the first frame, the first sticker: ready to save.</summary>
    private void ToSave(CameraController booth)
    {
        // Works with an unfilled purse, since the first frame and the first sticker cost nothing.
        // The state is checked after each tap, so a failure names the step that stuck.
        Tap(booth.buttonTakePhoto!);
        Assert.Equal(State.FRAME, booth.state);
        Tap(booth.selectionButton!);
        Assert.Equal(State.STICKER, booth.state);
        Tap(booth.selectionButton!);
        Assert.Equal(State.TO_SAVE, booth.state);
    }

    /// <summary>
    /// Waits only for input to reopen and any transition to end. A failed save passes as well, so
    /// callers check the state or the album themselves.
    /// </summary>
    private void Save(CameraController booth)
    {
        Tap(booth.buttonSave!);
        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed && !SceneManager.IsTransitionRunning(), 8), "the save left the input closed");
    }

    /// <summary>
    /// Each row gives a screen size, the share of the width the frame takes, and its scale. The two
    /// sizes with a ratio of 1.778, 1080 by 1920 and 540 by 960, expect the same values, because
    /// only the shape counts and not the resolution.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0.9f, 0.93f)]
    [InlineData(1200, 1920, 0.7f, 0.95f)]
    [InlineData(1080, 1920, 0.9f, 0.99f)]
    [InlineData(1080, 2280, 0.9f, 0.9f)]
    [InlineData(1080, 1944, 0.9f, 0.98f)]
    [InlineData(1080, 2520, 0.9f, 0.91f)]
    [InlineData(1440, 1080, 0.7f, 1f)]
    [InlineData(540, 960, 0.9f, 0.99f)]
    public void TheFrameFitsEveryScreenShape(int width, int height, float widthFactor, float scale)
    {
        // The cast keeps the fraction: 2400 / 1080 gives 2.22, where integer division would give
        // 2.
        var ratio = height / (float)width;
        Assert.Equal(widthFactor, CameraController.FrameWidthFactor(ratio));
        // The scale is looked up for the nearest known shape, while the width factor is worked out
        // from the ratio itself.
        Assert.Equal(scale, CameraController.FrameScale(CameraController.NearestShape(ratio)));
    }

    [Fact]
    public void ThePhotoFlowSavesTheFramedSquareAsAJpegAndTwoInOneSecondKeepBoth()
    {
        var booth = Open(new PatternCamera());
        Assert.True(Host.RunUntil(() => booth.showsLiveCamera, 2), "the pattern camera never showed");
        ToSave(booth);
        Save(booth);
        Assert.Equal(State.TAKE, booth.state);
        // The name joins the date parts without leading zeros: 2024, 5, 17, 9, 30 and 5 give
        // 20245179305.
        var file = Path.Combine(Album, "ParlinoPhoto_20245179305.jpg");
        Assert.True(File.Exists(file));
        // FakeJpeg stored the picture's size in the file, so this reads back the dimensions that
        // were really handed to the encoder.
        var (w, h) = FakeJpeg.Size(File.ReadAllBytes(file));
        Assert.Equal(w, h);
        Assert.True(w > 200, "the square is the frame's, not a sliver: " + w);

        // The clock has not moved, so the second photo wants the same name and has to get the
        // suffix -2 instead of overwriting the first.
        ToSave(booth);
        Save(booth);
        // Sorted first, because GetFiles promises no order.
        Assert.Equal(new[] { "ParlinoPhoto_20245179305-2.jpg", "ParlinoPhoto_20245179305.jpg" }, Directory.GetFiles(Album).Select(f => Path.GetFileName(f)).Order().ToArray());
    }

    [Fact]
    public void TwoSavePressesInOneFrameSaveOnePhoto()
    {
        var booth = Open(new PatternCamera());
        ToSave(booth);
        // No frame passes between the two calls. As a name clash adds a suffix, a second save
        // would show up as a second file.
        booth.SavePhoto();
        booth.SavePhoto();
        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed && !SceneManager.IsTransitionRunning(), 8));
        Assert.Single(Directory.GetFiles(Album));
    }

    [Fact]
    public void AnUnwritablePicturesFolderIsReportedAndThePhotoStays()
    {
        // A plain file sits where the pictures folder should be, so the album cannot be created
        // beneath it.
        File.WriteAllText(Path.Combine(game.dataFolder, "not-a-folder"), "");
        Gallery.picturesPath = Path.Combine(game.dataFolder, "not-a-folder");
        var booth = Open(new PatternCamera());
        ToSave(booth);
        Save(booth);
        // The booth stays at the saving step after a failure, which keeps the decorated photo for
        // another try.
        Assert.Equal(State.TO_SAVE, booth.state);
        Assert.Same(PhotoButtonsArt.NotSaved(), booth.savedTextInfo!.sprite);
        Assert.Contains(Host.Log.Lines, l => l.text.Contains("no permission to write to the gallery"));

        // Once the folder is usable again the same photo saves without being retaken, and the
        // booth returns to the camera.
        Gallery.picturesPath = pictures;
        Save(booth);
        Assert.Single(Directory.GetFiles(Album));
        Assert.Equal(State.TAKE, booth.state);
    }

    public static TheoryData<string> NoLiveCamera => new(["none", "denied", "fails"]);

    [Theory]
    [MemberData(nameof(NoLiveCamera))]
    public void WithoutALiveCameraLullabunStandsInAndTheFlowStillSaves(string how)
    {
        // The denied case uses a camera that works, so only the permission stands in its way. The
        // failing camera delivers 10 frames and then goes silent.
        ICameraBackend cameras = how == "none" ? new NoCamera() : how == "denied" ? new PatternCamera() : new FailingCamera(frames: 10);
        // Has to come before Open, because the booth asks for the camera when the scene starts.
        if (how == "denied") Permission.Deny(Permission.Camera);
        var booth = Open(cameras);
        // Runs past the silence limit, so that the failing camera has been given up by the time of
        // the checks.
        Host.Run(CameraController.CameraSilenceSeconds + 1);
        Assert.False(booth.showsLiveCamera);
        Assert.True(booth.noCameraImage!.gameObject.activeSelf);
        Assert.Null(booth.webCamTexture);
        // The switch is evaluated first and its result compared with the log line. For "denied" it
        // yields the line itself, so that case demands no particular message.
        Assert.Contains(Host.Log.Lines, l => l.text == how switch
        {
            "none" => "Error: Device has not cameras",
            "fails" => "Warning: The camera stopped sending pictures; Lullabun's picture stands in for it",
            _ => l.text,
        });
        ToSave(booth);
        Save(booth);
        Assert.Single(Directory.GetFiles(Album));
        // Back at the camera nothing is retried in a loop.
        Host.Run(5);
        // Only the failing camera logs this line, and returning to the camera step after the save
        // must not log it again.
        Assert.True(Host.Log.Lines.Count(l => l.text.Contains("stopped sending pictures")) <= 1);
    }

    [Fact]
    public void FramesStopAtTheEndsAndTooFewCoinsKeepTheStep()
    {
        var booth = Open(new PatternCamera());
        Tap(booth.buttonTakePhoto!);
        // Twelve taps on a list of ten stop at index 9. Unlike the wardrobe, the booth does not
        // wrap round.
        for (var i = 0; i < 12; i++) Tap(booth.buttonNext!);
        Assert.Equal(9, booth.frameIndex);
        Assert.Equal("100<sprite=0>", booth.objectPrice!.text);
        // The frame costs 100 and the purse has not been filled yet, so the step stays at FRAME
        // and nothing is bought.
        Tap(booth.selectionButton!);
        Assert.Equal(State.FRAME, booth.state);
        Assert.False(CameraController.IsOwned(frames: true, 9));

        // 150 coins pay for the frame at 100 and then the sticker at 20, which leaves the 30
        // checked below.
        SaveManager.SetData(SaveManager.INT_Data.PLAYER_COINS, 150);
        var experience = SaveManager.GetData(SaveManager.INT_Data.PLAYER_EXPERIENCE);
        Tap(booth.selectionButton!);
        Assert.Equal(State.STICKER, booth.state);
        Tap(booth.buttonNext!);
        Assert.Equal("20<sprite=0>", booth.objectPrice.text);
        Tap(booth.selectionButton!);
        Assert.Equal(State.TO_SAVE, booth.state);
        Assert.Equal(30, SaveManager.CurrentCoins);
        Assert.True(CameraController.IsOwned(frames: true, 9) && CameraController.IsOwned(frames: false, 1));
        // Each purchase adds 1 experience, and the booth stores it straight away: it is read here
        // before the photo is saved or the booth is left.
        Assert.Equal(experience + 2, SaveManager.GetData(SaveManager.INT_Data.PLAYER_EXPERIENCE));
        Tap(booth.buttonBack!);
        Assert.Equal(State.STICKER, booth.state);
    }

    [Fact]
    public void TheStickerFollowsTheFingerAndStaysOnThePhoto()
    {
        var booth = Open(new PatternCamera());
        Tap(booth.buttonTakePhoto!);
        Tap(booth.selectionButton!);
        var sticker = booth.stickerImage!.rectTransform;
        Assert.Equal((Vector2.Zero, 0.5f), (sticker.anchoredPosition, sticker.localScale.X));
        var start = BootFlow.CentreOf(booth.stickerImage);
        // The pointer moves in screen pixels and the sticker's position is in canvas units, so the
        // expected distances are divided by the canvas scale.
        var scale = booth.canvas!.scaleFactor;
        Host.PointerDown(start);
        Host.Step();
        Host.PointerMove(start + new Vector2(80f, -40f));
        Host.Step();
        Assert.Equal(80f / scale, sticker.anchoredPosition.X, 1);
        Assert.Equal(-40f / scale, sticker.anchoredPosition.Y, 1);
        // A drag far off the screen stops at the edge given by bounds.
        Host.PointerMove(start + new Vector2(5000f, 0f));
        Host.Step();
        Host.PointerUp(start + new Vector2(5000f, 0f));
        Host.Step();
        Assert.Equal(booth.bounds.X, sticker.anchoredPosition.X, 1);

        // A press that starts off the photo (on the panel) leaves the sticker where it is.
        var kept = sticker.anchoredPosition;
        var below = BootFlow.CentreOf(booth.selectionPanel!);
        Host.PointerDown(below);
        Host.Step();
        Host.PointerMove(below + new Vector2(-200f, 0f));
        Host.Step();
        Host.PointerUp(below + new Vector2(-200f, 0f));
        Host.Step();
        Assert.Equal(kept, sticker.anchoredPosition);
        // The sign is the reverse of the usual mathematical angle: straight up gives minus a
        // quarter turn and straight down plus a quarter turn.
        Assert.Equal(-MathF.PI / 2f, CameraController.Angle(new Vector2(0f, 3f)), 4);
        Assert.Equal(MathF.PI / 2f, CameraController.Angle(new Vector2(0f, -3f)), 4);
    }

    [Fact]
    public void PicturesTurnTheWayTheDeviceIsHeld()
    {
        var picture = new Texture2D(3, 2);
        // The red values number the pixels row by row, 0 1 2 and then 3 4 5, so the order after a
        // turn shows where each pixel went.
        for (var i = 0; i < 6; i++) picture.pixelSpan[i] = new Color32((byte)i, 0, 0, 255);
        byte[] Reds(Texture2D t) => t.GetPixels32().Select(c => c.r).ToArray();
        // With no turn needed the same texture object comes back, not a copy.
        Assert.Same(picture, ImageProcessing.RotateTextureIfWeNeed(picture, 0));
        Assert.Equal(new byte[] { 5, 4, 3, 2, 1, 0 }, Reds(ImageProcessing.RotateTextureIfWeNeed(picture, 180)));
        var left = ImageProcessing.RotateTextureIfWeNeed(picture, -90);
        Assert.Equal((2, 3), (left.width, left.height));
        // A quarter turn swaps the sides, so 3 by 2 becomes 2 by 3 and each new row is an old
        // column: 3 0, then 4 1, then 5 2. The opposite turn gives 2 5, 1 4, 0 3.
        Assert.Equal(new byte[] { 3, 0, 4, 1, 5, 2 }, Reds(left));
        Assert.Equal(new byte[] { 2, 5, 1, 4, 0, 3 }, Reds(ImageProcessing.RotateTextureIfWeNeed(picture, 90)));
        // The larger component of the vector picks the turn: x gives 90 or -90 by its sign, a
        // positive y gives 180 and a negative y gives 0.
        Assert.Equal(90, ImageProcessing.RotationFor(new Vector3(0.9f, 0.1f, 0f)));
        Assert.Equal(-90, ImageProcessing.RotationFor(new Vector3(-0.9f, 0.1f, 0f)));
        Assert.Equal(180, ImageProcessing.RotationFor(new Vector3(0f, 0.9f, 0f)));
        Assert.Equal(0, ImageProcessing.RotationFor(new Vector3(0f, -0.9f, 0f)));
        Assert.Equal("ParlinoPhoto_20241231235959.jpg", CameraController.PhotoFileName(new DateTime(2024, 12, 31, 23, 59, 59)));
    }

    /// <summary>A screen whose every pixel is its coordinates' colour.</summary>
    private sealed class FakeScreen : IGraphicsDevice
    {
        /// <summary>
        /// Nothing is drawn, because ReadPixels makes up its own pixels.
        /// </summary>
        public void RenderCamera(Camera camera) { }

        /// <summary>
        /// Ignores the source and colours each pixel by its place within the region, clipped to the
        /// destination. The byte casts wrap at 256, so column 300 has red 44.
        /// </summary>
        public bool ReadPixels(RenderTexture? source, Rect region, Texture2D destination, int destX, int destY)
        {
            for (var y = 0; y < (int)region.height && destY + y < destination.height; y++)
                for (var x = 0; x < (int)region.width && destX + x < destination.width; x++)
                    destination.SetPixel(destX + x, destY + y, new Color32((byte)x, (byte)y, 128, 255));
            return true;
        }

        public void Release(RenderTexture texture) { }
    }

    /// <summary>Writes the JPEG start marker and the picture's size, which is all these tests read back.</summary>
    private sealed class FakeJpeg : IPictureCodec
    {
        /// <summary>
        /// Width and height take two bytes each, high byte first: 300 is stored as 1 and 44.
        /// Formats other than JPEG give null.
        /// </summary>
        public byte[]? Encode(ReadOnlySpan<Color32> pixels, int width, int height, PictureFormat format, int quality) =>
            format == PictureFormat.Jpeg ? [0xFF, 0xD8, (byte)(width >> 8), (byte)width, (byte)(height >> 8), (byte)height] : null;

        public bool TryDecode(ReadOnlySpan<byte> data, out Color32[] pixels, out int width, out int height)
        {
            (pixels, width, height) = ([], 0, 0);
            return false;
        }

        /// <summary>
        /// The reverse of Encode: checks the two marker bytes, then joins each pair, so 1 and 44
        /// become 300 again.
        /// </summary>
        public static (int w, int h) Size(byte[] file)
        {
            Assert.Equal(new byte[] { 0xFF, 0xD8 }, file[..2]);
            return ((file[2] << 8) | file[3], (file[4] << 8) | file[5]);
        }
    }

    /// <summary>A front camera that sends a few pictures and then no more, as one unplugged mid-visit.</summary>
    private sealed class FailingCamera(int frames) : ICameraBackend
    {
        public WebCamDevice[] devices => [new WebCamDevice("Wobbly camera", true)];

        /// <summary>
        /// Each opening gets a capture with a full count of frames, so a booth that reopened the
        /// camera would see pictures again.
        /// </summary>
        public ICameraCapture? Open(string device, int width, int height, int fps) => new Capture(frames);

        private sealed class Capture(int left) : ICameraCapture
        {
            public bool TryReadFrame(Texture2D target, double elapsedSeconds)
            {
                // Counts down on each call: with 10 frames, ten calls deliver a picture and later
                // ones return false.
                if (left-- <= 0) return false;
                // Resizes only when the width differs, so the texture is not rebuilt for each
                // frame.
                if (target.width != 64) target.Reinitialize(64, 48);
                target.Apply();
                return true;
            }

            public void Dispose() { }
        }
    }
}

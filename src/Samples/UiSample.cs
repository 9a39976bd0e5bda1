/*
 * Builds the whole screen from code in one pass. Build registers the inline sprites, makes the
 * canvas, sky and safe area, then lets TopBar, Panel and ButtonRow fill the safe area, with Volume
 * adding the slider inside the panel. A single UiSampleDriver is handed to each of them and
 * receives the clicks, the slider changes and the widgets it has to update. Node creates the
 * rectangles, with Picture and Label on top of it. Siblings are created from back to front, so
 * their order matters.
 */
using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>A sample screen of the UI kit: a top bar with the level badge and coins, a shop panel with a grid and a slider,
/// greetings in five scripts, and a row of big pictogram buttons.</summary>
internal static class UiSample
{
    public const string Name = "Sample.UI";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color White = Color.white;

    public static void Build()
    {
        // Registered before the price labels that carry sprite tags are made. Where no art could
        // be painted, the entry is simply left unset.
        if (SampleArt.Coin() is { } coin) InlineSpriteSheet.shared.Set(InlineSpriteSheet.Coin, coin);
        if (SampleArt.Video() is { } video) InlineSpriteSheet.shared.Set(InlineSpriteSheet.Video, video);
        // Shared by the sliced pictures below: 104 pixels square with 50 pixel borders, so only
        // the middle 4 pixels stretch and the corners keep their shape.
        var rounded = SampleArt.RoundedSquare(48);

        var root = new GameObject("UI", typeof(RectTransform));
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().screenMatchMode = ScreenMatchMode.Expand;
        // Hangs from the root, not the safe area, so the sky also fills the screen behind notches
        // and rounded corners. Being the first child keeps it at the back.
        var sky = Node(root.transform, "Sky", Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);
        sky.gameObject.AddComponent<Image>().sprite = SampleArt.Gradient(0xFFE3EF, 0xE6DDFF);
        var safe = Node(root.transform, "Safe area", Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);
        safe.gameObject.AddComponent<SafeArea>();

        // Added before the sections, because each of them connects its widgets to it.
        var driver = root.AddComponent<UiSampleDriver>();
        TopBar(safe, rounded, driver);
        var title = Label(safe, "Title", "Lullabun's House", 96, FontRole.NormalOutlined, White, TextAnchor.MiddleCenter);
        // Replaces the default box from Label: full width less 80, hanging 200 below the top edge.
        Place(title.rectTransform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(-80, 130));
        title.fontStyle = FontStyle.Bold;
        Panel(safe, rounded, driver);
        ButtonRow(safe, rounded, driver);
    }

    private static void TopBar(RectTransform safe, Sprite? rounded, UiSampleDriver driver)
    {
        // The anchors span the full width, so the size of -48 means 24 pixels of margin at each
        // side, while 170 is the real height.
        var bar = Node(safe, "Top bar", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(-48, 170));
        Picture(bar, "Strip", rounded, new Color(1, 1, 1, 0.6f), Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).type = ImageType.Sliced;

        var badge = Picture(bar, "Level badge", SampleArt.Disc(), SampleArt.Pastel(0xB48EF0), new Vector2(0, 0.5f), new Vector2(0, 0.5f),
            new Vector2(100, 0), new Vector2(150, 150));
        // Track and fill use the same sprite and the same stretched box, so the coloured arc lies
        // exactly over the pale one.
        var ring = SampleArt.Ring();
        Picture(badge.rectTransform, "Ring track", ring, new Color(1, 1, 1, 0.45f), Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fill = Picture(badge.rectTransform, "Ring fill", ring, SampleArt.Pastel(0xFFD34D), Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = 2;
        var level = Label(badge.rectTransform, "Level", "7", 78, FontRole.NormalOutlined, White, TextAnchor.MiddleCenter);
        level.fontStyle = FontStyle.Bold;
        Stretch(level.rectTransform);

        // Painted at 640 by 96 and shown at 320 by 48, half size in both directions, so the round
        // ends stay round.
        var track = Picture(bar, "Experience track", SampleArt.Pill(640, 96), SampleArt.Pastel(0xEFE6FF), new Vector2(0, 0.5f),
            new Vector2(0, 0.5f), new Vector2(360, 0), new Vector2(320, 48));
        var barFill = Picture(track.rectTransform, "Experience fill", SampleArt.Pill(640, 96), SampleArt.Pastel(0x7BD389), Vector2.Zero,
            Vector2.One, Vector2.Zero, Vector2.Zero);
        // A filled image is cut off at its fill amount and not squeezed, so the fill keeps the
        // shape of the track.
        barFill.type = ImageType.Filled;
        barFill.fillMethod = FillMethod.Horizontal;

        var coins = Picture(bar, "Coin counter", rounded, SampleArt.Pastel(0x9C7BD1), new Vector2(1, 0.5f), new Vector2(1, 0.5f),
            new Vector2(-190, 0), new Vector2(330, 116));
        coins.type = ImageType.Sliced;
        var coinText = Label(coins.rectTransform, "Coins", "", 64, FontRole.NormalOutlined, White, TextAnchor.MiddleCenter);
        coinText.fontStyle = FontStyle.Bold;
        Stretch(coinText.rectTransform);
        // Handed over once the widgets are set up; the coin text is still empty and waits for the
        // driver.
        driver.Show(coinText, fill, barFill);
    }

    private static void Panel(RectTransform safe, Sprite? rounded, UiSampleDriver driver)
    {
        var panel = Node(safe, "Shop panel", Centre, Centre, Centre, new Vector2(0, -40), new Vector2(940, 1160));
        // Shadow, card and ribbon are created in this order so that each covers the one before.
        // The shadow is as large as the card but 16 lower, so only its bottom edge shows.
        Picture(panel, "Shadow", rounded, new Color(0.35f, 0.24f, 0.43f, 0.16f), Vector2.Zero, Vector2.One, new Vector2(0, -16), Vector2.Zero).type = ImageType.Sliced;
        Picture(panel, "Card", rounded, SampleArt.Pastel(0xFFFAFD), Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).type = ImageType.Sliced;
        // Anchored to the panel's top edge by its own centre, so half of its 112 pixels stand
        // above the card.
        var ribbon = Picture(panel, "Header", rounded, SampleArt.Pastel(0xFF8FB8), new Vector2(0.5f, 1), new Vector2(0.5f, 1),
            new Vector2(0, 0), new Vector2(400, 112));
        ribbon.type = ImageType.Sliced;
        var header = Label(ribbon.rectTransform, "Header text", "Shop", 68, FontRole.NormalOutlined, White, TextAnchor.MiddleCenter);
        header.fontStyle = FontStyle.Bold;
        Stretch(header.rectTransform);

        // Leaves 940 - 60 = 880 pixels of width. Three cells with two gaps need 810, and two rows
        // with one gap need 550 of the 560 in height; check both when changing cell size or item
        // count.
        var grid = Node(panel, "Grid", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(-60, 560));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.constraint = GridConstraint.FixedColumnCount;
        layout.constraintCount = 3;
        layout.spacing = new Vector2(30, 30);
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.cellSize = new Vector2(250, 260);
        (Sprite? icon, uint colour, string price)[] items =
        [
            (SampleArt.Carrot(), 0xFFE2C6, "<sprite=0> 10"), (SampleArt.Apple(), 0xFFD6DC, "<sprite=0> 15"),
            (SampleArt.Flower(), 0xDDF3DF, "<sprite=0> 20"), (SampleArt.Ball(), 0xD9EEFA, "<sprite=0> 30"),
            (SampleArt.Heart(), 0xFFDDEA, "<sprite=0> 50"), (SampleArt.Gift(), 0xEADFFD, "AD <sprite=1>"),
        ];
        foreach (var (icon, colour, price) in items)
        {
            // The zero anchors and sizes are placeholders, since the grid layout places its
            // children itself.
            var tile = Picture(grid, "Item", rounded, SampleArt.Pastel(colour), Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            tile.type = ImageType.Sliced;
            tile.gameObject.AddComponent<Button>().onClick.AddListener(driver.Buy);
            // The icon takes the part of the tile above 30 percent of its height, and the price
            // below has the lowest 32 percent.
            var picture = Picture(tile.rectTransform, "Icon", icon, White, new Vector2(0, 0.3f), Vector2.One, new Vector2(0, -8), new Vector2(-50, -30));
            picture.preserveAspect = true;
            // Lets the pointer through to the tile, whose image belongs to the button.
            picture.raycastTarget = false;
            var tag = Label(tile.rectTransform, "Price", price, 46, FontRole.NormalOutlined, White, TextAnchor.MiddleCenter);
            Place(tag.rectTransform, Vector2.Zero, new Vector2(1, 0.32f), Centre, new Vector2(0, 6), Vector2.Zero);
            tag.fontStyle = FontStyle.Bold;
        }

        var music = Label(panel, "Music label", "Music", 50, FontRole.NormalPlain, SampleArt.InkColor, TextAnchor.MiddleLeft);
        // Label and slider both lie 700 below the panel's top. The label runs from x 60 to 280,
        // and the slider starts at 330.
        Place(music.rectTransform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(60, -700), new Vector2(220, 90));
        music.fontStyle = FontStyle.Bold;
        Volume(panel, driver);

        string[] greetings = ["Hello, friend! Let's play!", "Привет, друг! Давай играть!", "你好，朋友！一起玩吧！", "こんにちは！いっしょにあそぼう！", "안녕, 친구야! 같이 놀자!"];
        // Matched to the greetings by index, so a new greeting needs its font role at the same
        // place.
        FontRole[] roles = [FontRole.NormalPlain, FontRole.Russian, FontRole.Chinese, FontRole.Japanese, FontRole.Korean];
        for (var i = 0; i < greetings.Length; i++)
        {
            var line = Label(panel, "Greeting " + i, greetings[i], 44, roles[i], SampleArt.InkColor, TextAnchor.MiddleCenter);
            // Stacks the lines upwards from the bottom: i = 0 sits at 44 + 4 * 62 = 292 and i = 4
            // at 44. The 4 is the last index and must follow the number of greetings; the step
            // equals the line height, so lines touch without overlapping.
            Place(line.rectTransform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 44 + (4 - i) * 62), new Vector2(-60, 62));
            line.fontStyle = FontStyle.Bold;
            // Lets a long greeting shrink to its box, as widths differ between scripts.
            line.autoSize = true;
        }
    }

    private static void Volume(RectTransform panel, UiSampleDriver driver)
    {
        // The x of 590 is the centre, so the 520 wide track runs from 330 to 850 inside the 940
        // wide panel. The pill is painted at twice the shown size to keep its ends round.
        var track = Picture(panel, "Music slider", SampleArt.Pill(1040, 96), SampleArt.Pastel(0xE4D8F7), new Vector2(0, 1), new Vector2(0, 1),
            new Vector2(300 + 290, -700), new Vector2(520, 48));
        var slider = track.gameObject.AddComponent<Slider>();
        // Ends 24 pixels short of the track at both sides, half the track's height, so the
        // handle's centre stops where the rounded ends begin.
        var area = Node(track.rectTransform, "Fill area", Vector2.Zero, Vector2.One, Centre, Vector2.Zero, new Vector2(-48, 0));
        var fill = Picture(area, "Fill", SampleArt.RoundedSquare(22), SampleArt.Pastel(0xFF8FB8), Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(48, 0));
        fill.type = ImageType.Sliced;
        fill.raycastTarget = false;
        fill.rectTransform.pivot = new Vector2(1f, 0.5f);
        var handle = Picture(area, "Handle", SampleArt.Disc(), White, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(84, 36));
        Picture(handle.rectTransform, "Dot", SampleArt.Disc(), SampleArt.Pastel(0xFF8FB8), Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-30, -30));
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.value = 0.6f;
        // Added after the starting value is set, so building the screen doesn't call the driver.
        slider.onValueChanged.AddListener(driver.Volume);
    }

    private static void ButtonRow(RectTransform safe, Sprite? rounded, UiSampleDriver driver)
    {
        // Five cells of 180 with four gaps of 24 take 996 pixels, and the 190 tall cells fit the
        // row's 210.
        var row = Node(safe, "Rooms", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(-40, 210));
        var layout = row.gameObject.AddComponent<GridLayoutGroup>();
        layout.constraint = GridConstraint.FixedRowCount;
        layout.constraintCount = 1;
        layout.spacing = new Vector2(24, 0);
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.cellSize = new Vector2(180, 190);
        (Sprite? icon, uint face, uint shade)[] rooms =
        [
            (SampleArt.Door(), 0xFFD9B8, 0xE8B58E), (SampleArt.Pot(), 0xFFE6A8, 0xE9C57A), (SampleArt.Bed(), 0xD9C8FF, 0xB7A0EA),
            (SampleArt.Flower(), 0xC9F0CF, 0x9CD7A6), (SampleArt.Camera(), 0xC8E8FB, 0x98CBEA),
        ];
        foreach (var (icon, faceColour, shadeColour) in rooms)
        {
            var shade = Picture(row, "Room button", rounded, SampleArt.Pastel(shadeColour), Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            shade.type = ImageType.Sliced;
            // The face is 12 shorter than the shade and raised by 6, so the tops are flush and 12
            // pixels of shade show below as the button's thickness.
            var face = Picture(shade.rectTransform, "Face", rounded, SampleArt.Pastel(faceColour), Vector2.Zero, Vector2.One, new Vector2(0, 6), new Vector2(0, -12));
            face.type = ImageType.Sliced;
            var button = shade.gameObject.AddComponent<Button>();
            // Press and hover effects go to the face, while the button itself sits on the shade
            // behind it.
            button.targetGraphic = face;
            // All rooms call the same method, so the driver isn't told which one was pressed.
            button.onClick.AddListener(driver.Visit);
            var picture = Picture(face.rectTransform, "Pictogram", icon, White, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-36, -36));
            picture.preserveAspect = true;
            picture.raycastTarget = false;
        }
    }

    /// <summary>
    /// The base of the widgets here. Where the anchors meet, size is the real size; where they span
    /// the parent, it is added to that span, so negative values make margins.
    /// </summary>
    private static RectTransform Node(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        // The object is created with a RectTransform, which is what makes this cast valid.
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        // Parented before the layout is set, since anchors and offsets are measured against the
        // parent.
        rt.SetParent(parent, false);
        rt.Set(anchorMin, anchorMax, pivot, position, size);
        return rt;
    }

    private static void Place(RectTransform rt, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size) =>
        rt.Set(anchorMin, anchorMax, pivot, position, size);

    private static void Stretch(RectTransform rt) => rt.StretchToParent();

    /// <summary>
    /// The pivot is fixed at the centre, so position refers to the middle of the picture. A null
    /// sprite is accepted and assigned as it is.
    /// </summary>
    private static Image Picture(Transform parent, string name, Sprite? sprite, Color colour, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var image = Node(parent, name, anchorMin, anchorMax, Centre, position, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = colour;
        return image;
    }

    private static Text Label(Transform parent, string name, string content, float size, FontRole role, Color colour, TextAnchor alignment)
    {
        // Only a starting box of 400 by 100 in the parent's centre; callers then move it with
        // Place or Stretch.
        var text = Node(parent, name, Centre, Centre, Centre, Vector2.Zero, new Vector2(400, 100)).gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.font = role;
        text.color = colour;
        text.alignment = alignment;
        // Text never takes the pointer, so a label on a button doesn't block its clicks.
        text.raycastTarget = false;
        return text;
    }
}

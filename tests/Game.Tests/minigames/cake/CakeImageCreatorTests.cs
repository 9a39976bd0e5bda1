/*
 * Checks the cake picture tool from its pure parts up to a running scene: naming a picture,
 * joining 64 pictures into a sheet, dressing a cake, and stopping when a picture cannot be read.
 * The first two call static methods directly, while the last two register the game, start the
 * tool's scene and fetch the live CakeImageCreator from it. xUnit builds a new instance for each
 * case and disposes it afterwards, so no case shares a GameHost with another.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Minigames.Cake;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Minigames.Cake;

public sealed class CakeImageCreatorTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(BiscuitID.NORMAL, CreamID.CREAM, CoverID.MERINGUE, ToppingID.BLUEBERRY, DecorationID.DONUT_1, "NORMAL_CREAM_MERINGUE_BLUEBERRY_DONUT_1.png")]
    [InlineData(BiscuitID.WHITE_CHOCOLATE, CreamID.CREAM_AND_RASPBERRY, CoverID.GOLDEN, ToppingID.RAINBOW_CHIPS, DecorationID.BEAR,
        "WHITE_CHOCOLATE_CREAM_AND_RASPBERRY_GOLDEN_RAINBOW_CHIPS_BEAR.png")]
    public void ACakesFileNameIsTheNamesOfItsFiveParts(BiscuitID b, CreamID c, CoverID v, ToppingID t, DecorationID d, string expected) =>
        Assert.Equal(expected, CakeImageCreator.CakeFileName(b, c, v, t, d));

    [Fact]
    public void TheSheetPutsCakeNInColumnNOverEightAndRowNModEightFromTheBottom()
    {
        // Width and height differ so that mixing up the two axes shows in the sheet size or in the
        // pixels.
        const int w = 4, h = 3;
        var grid = new Texture2D?[8, 8];
        for (var n = 0; n < 64; n++)
        {
            var cake = new Texture2D(w, h);
            // Red carries the cake number, so a single pixel tells which cake landed there.
            cake.Fill(new Color32((byte)n, (byte)(255 - n), 7, 255));
            grid[n / 8, n % 8] = cake;
        }
        var sheet = CakeImageCreator.Join(grid, w, h);
        Assert.Equal((8 * w, 8 * h), (sheet.width, sheet.height));
        // Cake number 9 lands in column 1, row 1 counted from the bottom: pixels x 4..7, y 3..5.
        for (var y = h; y < 2 * h; y++)
            for (var x = w; x < 2 * w; x++)
                Assert.Equal(9, sheet.GetPixel(x, y).r);
        Assert.Equal(0, sheet.GetPixel(0, 0).r);
        Assert.Equal(63, sheet.GetPixel(8 * w - 1, 8 * h - 1).r);
        // Pixel x = 28 opens column 7 in the bottom row, where cake 7 * 8 = 56 lies, and 56 / 8 =
        // 7.
        Assert.Equal(7, sheet.GetPixel(w * 7, 0).r / 8);
    }

    [Fact]
    public void TheToolsCakeLeavesOffThePiecesOnTheCutButKeepsThoseOnItsEdges()
    {
        var host = game.host;
        host.RegisterGame();
        host.runtime.Start(SceneNames.CakeIconTool);
        host.Step(2);
        var tool = EngineObject.FindObjectOfType<CakeImageCreator>()!;
        // The angles straddle both edges of the cut: 265 and 325 lie exactly on them and must
        // stay, 266 to 324 must go, 264 and 326 lie outside.
        float[] angles = [264f, 265f, 266f, 300f, 324f, 325f, 326f];
        var pieces = new Prefab("Edge topping", () =>
        {
            var root = new GameObject("Edge topping");
            foreach (var a in angles)
            {
                var piece = new GameObject("Piece " + a.ToString(System.Globalization.CultureInfo.InvariantCulture));
                piece.transform.SetParent(root.transform, false);
                // Puts the piece on a flat circle of radius 0.7, so 300 degrees gives about x =
                // 0.35, z = -0.61.
                piece.transform.localPosition = new Vector3(0.7f * MathF.Cos(a * Mathf.Deg2Rad), 0f, 0.7f * MathF.Sin(a * Mathf.Deg2Rad));
            }
            return root;
        });
        tool.toppings = new ToppingsScriptable { toppings = [new Topping { template = pieces }] };
        tool.toppingID = ToppingID.BLUEBERRY;
        tool.decorationID = DecorationID.BEAR;
        // The swapped topping list and both identifiers must be in place before this call, which
        // dresses the cake from them.
        tool.SetChanges(4, 9, 6, 0, 10);
        var kept = new List<string>();
        var instance = tool.trTopping!.GetChild(0);
        for (var i = 0; i < instance.childCount; i++)
            if (instance.GetChild(i).gameObject.activeSelf) kept.Add(instance.GetChild(i).name);
        Assert.Equal(["Piece 264", "Piece 265", "Piece 325", "Piece 326"], kept);
        // The rainbow sponge goes one colour a layer, the two creams one each, and the cover is poured all over.
        var rainbow = tool.biscuits!.biscuits![4]!.mat;
        // The lists are compared in order, so layer i must wear colour i and the counts must
        // match.
        Assert.Equal(rainbow, tool.meshRenderer_biscuit.Select(r => r.material!).ToList());
        Assert.Equal(tool.creams!.creams![9]!.mat, tool.meshRenderer_cream.Select(r => r.material!).ToList());
        Assert.Equal(1f, tool.meshRenderer_cover[0].material!.GetFloat(Material.RevealProperty));
        Assert.Equal("Decoration BEAR", tool.trDecoration!.GetChild(tool.trDecoration.childCount - 1).name);
    }

    [Fact]
    public void WithNothingToReadPicturesFromTheRunStopsAtTheFirstAndWritesNothing()
    {
        var host = game.host;
        host.RegisterGame();
        host.runtime.Start(SceneNames.CakeIconTool);
        host.Run(2);
        var tool = EngineObject.FindObjectOfType<CakeImageCreator>()!;
        Assert.False(tool.healthy);
        Assert.Empty(tool.written);
        Assert.Contains(host.Log.Lines, l => l.text == "Error: The cake picture could not be read");
        // Not even the output folder may appear after a failed read.
        Assert.False(Directory.Exists(Path.Combine(game.dataFolder, "Resources")));
    }
}

/*
 * Checks the pet's clothes tables by the colours their materials would show. Average reduces a
 * material to one colour from its tint and texture, which the tests use to tell items apart and to
 * compare them with a colour word. Prints are checked at single texture pixels through Redness.
 */
using Lullabun.Game.Pet.Model;

namespace Lullabun.Game.Tests.Pet.Model;

public sealed class LullabunWardrobeTests
{
    [Fact]
    public void EachTableHasOneLookOfItsOwnPerItem()
    {
        // Items are addressed by their index in these tables, as the cases below do, so the counts
        // are pinned.
        Assert.Equal(10, LullabunWardrobe.Ribbons.Count);
        Assert.Equal(11, LullabunWardrobe.Upper.Count);
        Assert.Equal(11, LullabunWardrobe.Lower.Count);
        foreach (var table in new[] { LullabunWardrobe.Ribbons, LullabunWardrobe.Upper, LullabunWardrobe.Lower })
        {
            Assert.All(table, m => Assert.NotNull(m));
            // Tint and average together make the look, so two items with the same tint still
            // differ if their textures do.
            var looks = table.Select(m => (m.color, Average(m))).ToList();
            Assert.Equal(looks.Count, looks.Distinct().Count());
        }
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, and C# demands a type at least
    /// as accessible.
    /// </summary>
    public enum Table { Ribbon, Upper, Lower }

    /// <summary>The colour an item's name promises, as the channel that should lead (or white / dark).</summary>
    [Theory]
    [InlineData(Table.Ribbon, 0, "red")]
    [InlineData(Table.Ribbon, 2, "blue")]
    [InlineData(Table.Ribbon, 4, "green")]
    [InlineData(Table.Ribbon, 8, "dark")]
    [InlineData(Table.Upper, 0, "white")]
    [InlineData(Table.Upper, 1, "red")]
    [InlineData(Table.Upper, 2, "blue")]
    [InlineData(Table.Upper, 4, "yellow")]
    [InlineData(Table.Upper, 7, "purple")]
    [InlineData(Table.Lower, 0, "blue")]
    [InlineData(Table.Lower, 2, "green")]
    [InlineData(Table.Lower, 7, "yellow")]
    [InlineData(Table.Lower, 8, "dark")]
    public void EachItemIsTheColourItsNameSays(Table table, int index, string colour)
    {
        var list = table switch { Table.Ribbon => LullabunWardrobe.Ribbons, Table.Upper => LullabunWardrobe.Upper, _ => LullabunWardrobe.Lower };
        var c = Average(list[index]);
        // Channels run from 0 to 1 and the leading one must win by a margin: (0.2, 0.6, 0.3) is
        // green, as 0.6 exceeds both 0.4 and 0.5. A word not listed is judged as dark.
        var ok = colour switch
        {
            "red" => c.r > c.g + 0.3f && c.r > c.b + 0.25f,
            "green" => c.g > c.r + 0.2f && c.g > c.b + 0.2f,
            "blue" => c.b > c.r + 0.25f && c.b > c.g,
            "yellow" => c.r > c.b + 0.4f && c.g > c.b + 0.4f,
            "purple" => c.r > c.g + 0.1f && c.b > c.g + 0.2f,
            "white" => c.r > 0.9f && c.g > 0.9f && c.b > 0.9f,
            _ => c.r + c.g + c.b < 1.1f,
        };
        Assert.True(ok, $"{list[index].name} looks {c}, not {colour}");
    }

    [Fact]
    public void PrintsShowTheirMotifOnHerFront()
    {
        // The heart T-shirt is white with a big red heart where she faces the camera (three quarters of the way round).
        var shirt = LullabunWardrobe.Upper[6].mainTexture!;
        Assert.True(Redness(shirt.GetPixel(shirt.width * 3 / 4, shirt.height / 2)) > 0.4f);
        // A quarter of the way round is the opposite side, which must be free of the heart.
        Assert.True(Redness(shirt.GetPixel(shirt.width / 4, shirt.height / 2)) < 0.1f);
    }

    /// <summary>
    /// Red above the mean of green and blue: pure red gives 1, white or any grey 0, and cyan -1.
    /// </summary>
    private static float Redness(Color32 c) => (c.r - (c.g + c.b) / 2f) / 255f;

    /// <summary>
    /// Mean of the texture's pixels times the tint, or the tint alone without a texture. Dividing
    /// by 255 times the pixel count brings the byte sums back to 0 to 1, so a full red channel
    /// under a red tint of 0.5 gives 0.5.
    /// </summary>
    private static Color Average(Material m)
    {
        var tint = m.color;
        if (m.mainTexture is not { } t) return tint;
        float r = 0, g = 0, b = 0;
        var pixels = t.GetPixels32();
        foreach (var p in pixels)
        {
            r += p.r;
            g += p.g;
            b += p.b;
        }
        var n = pixels.Length * 255f;
        return new Color(tint.r * r / n, tint.g * g / n, tint.b * b / n);
    }
}

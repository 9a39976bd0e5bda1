using Lullabun.Engine;
using System.Numerics;
using Lullabun.Engine.Desktop;

namespace Lullabun.Desktop.Tests.Rendering;

/// <summary>A particle's quad keeps its picture's proportions, its longer side the particle's size, across the
/// picture's width and along its height: a strip of paper stays a strip, a drop stays a drop.</summary>
public sealed class ParticleBillboardsTests
{
    [Theory]
    // The picture's size, the region the sprite takes of it, and the half width and half height of its quad.
    [InlineData(32, 32, 32, 32, 0.5f, 0.5f)]
    [InlineData(32, 16, 32, 16, 0.5f, 0.25f)]
    [InlineData(16, 32, 16, 32, 0.25f, 0.5f)]
    // A sprite cut from a sheet goes by its own region, not by the sheet.
    [InlineData(64, 64, 48, 16, 0.5f, 0.5f / 3f)]
    public void TheQuadKeepsThePicturesProportions(int pictureWidth, int pictureHeight, int regionWidth, int regionHeight,
        float across, float along)
    {
        var sprite = new Sprite(new Texture2D(pictureWidth, pictureHeight), new Rect(0, 0, regionWidth, regionHeight), new Vector2(0.5f, 0.5f));

        var (halfAcross, halfAlong) = ParticleBillboards.HalfExtents(sprite);

        Assert.Equal(across, halfAcross, 5);
        Assert.Equal(along, halfAlong, 5);
    }

    [Fact]
    public void ParticlesWithoutAPictureAreSquare() => Assert.Equal((0.5f, 0.5f), ParticleBillboards.HalfExtents(null));
}

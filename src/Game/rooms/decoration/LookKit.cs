using Lullabun.Engine;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>Small helpers the catalogues are written with: a toon material in a colour or a repeating picture, a look
/// row, and a catalogue of five rows named after consecutive text identifiers. A target that wears a picture needs a
/// mesh whose texture coordinates run once across each face (a box, plane, quad or extrusion of the mesh factory): a
/// rounded box spreads its picture over the rounded edges and shows only a sliver of it on the flat face.</summary>
public static class LookKit
{
    /// <summary>The material of looks whose colours sit in their mesh.</summary>
    public static Material VertexColoured(string name) => new(ShaderKind.Toon, Color.white) { name = name };

    public static Material Paint(string name, Color colour) => new(ShaderKind.Toon, colour) { name = name };

    public static Material Picture(string name, Texture2D texture, float repeatX = 1f, float repeatY = 1f) =>
        new(ShaderKind.Toon, Color.white, texture) { name = name, mainTextureScale = new Vector2(repeatX, repeatY) };

    public static Furniture Look(Material? mat, int price, Mesh? mesh = null, bool video = false) =>
        new() { mat = mat, mesh = mesh, price = price, videoReward = video };

    /// <summary>Five looks named <paramref name="firstName"/> and the four identifiers after it.</summary>
    public static ScriptableFurniture Catalogue(TraductionID firstName, params Furniture[] looks)
    {
        for (var i = 0; i < looks.Length; i++) looks[i].name = firstName + i;
        return new ScriptableFurniture { furnitureInfoList = looks };
    }
}

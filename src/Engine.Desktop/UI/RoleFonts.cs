using SkiaSharp;

namespace Lullabun.Engine.Desktop;

/// <summary>The fonts behind the six font roles, with real glyph measures for text layout: the files shipped in data/fonts,
/// opened on first use. A character a role's face lacks is taken from another role's face, and only then from whatever
/// font fontconfig finds installed, so no script shows boxes.</summary>
internal sealed class RoleFonts : IFontMetrics, IDisposable
{
    private const float MeasureSize = 256f;
    private const int SlotCount = 12;

    private readonly List<SKTypeface> faces = new();
    private readonly List<SKFont> measureFonts = new();
    private readonly int[] slotFace = new int[SlotCount];
    private readonly FontLineMetrics[] unitLines = new FontLineMetrics[SlotCount];
    private readonly Dictionary<(int slot, int codePoint), (int face, ushort glyph)> glyphs = new();
    private readonly Dictionary<(int face, ushort glyph), float> unitAdvances = new();
    private readonly HashSet<int> reportedMissing = new();

    public RoleFonts() => Array.Fill(slotFace, -1);

    /// <summary>The typeface with the given id.</summary>
    public SKTypeface Face(int id) => faces[id];

    /// <summary>The face and glyph that draw a character in a role.</summary>
    public (int face, ushort glyph) Resolve(FontRole role, bool bold, int codePoint)
    {
        var slot = Slot(role, bold);
        if (glyphs.TryGetValue((slot, codePoint), out var found)) return found;
        found = Find(slot, codePoint);
        glyphs[(slot, codePoint)] = found;
        return found;
    }

    public FontLineMetrics GetLineMetrics(FontRole role, bool bold, int pixelSize)
    {
        var slot = Slot(role, bold);
        FaceFor(slot);
        var u = unitLines[slot];
        return new FontLineMetrics(u.ascent * pixelSize, u.descent * pixelSize, u.lineHeight * pixelSize);
    }

    public float GetAdvance(FontRole role, bool bold, int codePoint, int pixelSize)
    {
        var (face, glyph) = Resolve(role, bold, codePoint);
        if (!unitAdvances.TryGetValue((face, glyph), out var unit))
        {
            Span<ushort> ids = [glyph];
            Span<float> widths = [0f];
            measureFonts[face].GetGlyphWidths(ids, widths, Span<SKRect>.Empty);
            unit = widths[0] / MeasureSize;
            unitAdvances[(face, glyph)] = unit;
        }
        return unit * pixelSize;
    }

    private static int Slot(FontRole role, bool bold) => (int)role * 2 + (bold ? 1 : 0);

    private (int face, ushort glyph) Find(int slot, int codePoint)
    {
        var primary = FaceFor(slot);
        var glyph = faces[primary].GetGlyph(codePoint);
        if (glyph != 0 || codePoint < 32) return (primary, glyph);
        // Prefer the game's other role fonts (same weight) before asking the system for any font with the character.
        var bold = (slot & 1) == 1;
        for (var role = 0; role < SlotCount / 2; role++)
        {
            var face = FaceFor(role * 2 + (bold ? 1 : 0));
            var g = faces[face].GetGlyph(codePoint);
            if (g != 0) return (face, g);
        }
        var matched = SKFontManager.Default.MatchCharacter(codePoint);
        if (matched is not null)
        {
            var g = matched.GetGlyph(codePoint);
            if (g != 0) return (AddFace(matched), g);
        }
        if (reportedMissing.Add(codePoint))
            PlatformLog.Warning($"Fonts: neither the shipped fonts nor an installed font has the character U+{codePoint:X4}; it will show as a box.");
        return (primary, 0);
    }

    private int FaceFor(int slot)
    {
        if (slotFace[slot] >= 0) return slotFace[slot];
        var role = (FontRole)(slot / 2);
        var bold = (slot & 1) == 1;
        var face = AddFace(LoadRoleFace(role, bold));
        slotFace[slot] = face;
        var m = measureFonts[face].Metrics;
        var ascent = -m.Ascent / MeasureSize;
        var descent = m.Descent / MeasureSize;
        unitLines[slot] = new FontLineMetrics(ascent, descent, ascent + descent + MathF.Max(0f, m.Leading / MeasureSize));
        return face;
    }

    private static SKTypeface LoadRoleFace(FontRole role, bool bold)
    {
        var weight = bold ? "Bold" : "Regular";
        var file = FontRoleFaces.ShippedFile(role, bold);
        if (ShippedFonts.Open(file) is { } shipped)
        {
            PlatformLog.Information($"Fonts: {role} {weight}: {shipped.FamilyName} weight {shipped.FontStyle.Weight} (shipped {file})");
            return shipped;
        }
        PlatformLog.Warning($"Fonts: {role} {weight}: the shipped {file} is missing or unreadable in {ShippedFonts.Folder}; asking fontconfig.");
        return LoadInstalledFace(role, bold, weight);
    }

    private static SKTypeface LoadInstalledFace(FontRole role, bool bold, string weight)
    {
        var families = FontRoleFaces.InstalledFamilies(role);
        FontMatch? fallback = null;
        foreach (var family in families)
        {
            var match = FontConfig.Match(family + (bold ? ":bold" : ":regular"));
            if (match is null) break;
            fallback ??= match;
            if (!string.Equals(match.family, family, StringComparison.OrdinalIgnoreCase)) continue;
            var face = SKTypeface.FromFile(match.file, match.index);
            if (face is null) continue;
            PlatformLog.Information($"Fonts: {role} {weight}: installed {Describe(match)}");
            return face;
        }
        if (fallback is not null && SKTypeface.FromFile(fallback.file, fallback.index) is { } other)
        {
            PlatformLog.Warning($"Fonts: {role} {weight}: none of {string.Join(", ", families)} is installed; using {Describe(fallback)}.");
            return other;
        }
        PlatformLog.Error($"Fonts: {role} {weight}: no font could be found; using the built-in default.");
        return SKTypeface.Default;
    }

    private static string Describe(FontMatch m) => $"{m.family} {m.style} ({m.file}, face {m.index})";

    private int AddFace(SKTypeface face)
    {
        for (var i = 0; i < faces.Count; i++)
        {
            // The same font from another role or a second character look-up shares one face and its glyphs. A shipped
            // subset carries its full font's names but not its glyph numbers, so the glyph count must match too.
            if (ReferenceEquals(faces[i], face)) return i;
            if (faces[i].FamilyName == face.FamilyName && faces[i].FontStyle.Weight == face.FontStyle.Weight
                && faces[i].FontStyle.Slant == face.FontStyle.Slant && faces[i].GlyphCount == face.GlyphCount) return i;
        }
        faces.Add(face);
        measureFonts.Add(new SKFont(face, MeasureSize) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true });
        return faces.Count - 1;
    }

    public void Dispose()
    {
        // The faces themselves stay open: the shipped ones are shared with painted pictures for the whole run.
        foreach (var f in measureFonts) f.Dispose();
        measureFonts.Clear();
        faces.Clear();
    }
}

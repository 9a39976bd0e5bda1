namespace Lullabun.Engine;

/// <summary>Writes a line of text with its baseline starting at (x, y), or centred on x when <c>centred</c>.</summary>
public sealed record DrawTextCommand(string text, float x, float y, float size, VectorPaint paint, bool bold, bool centred) : VectorCommand;

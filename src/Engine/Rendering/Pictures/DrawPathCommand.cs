namespace Lullabun.Engine;

/// <summary>Fills or strokes a path.</summary>
public sealed record DrawPathCommand(VectorPath path, VectorPaint paint) : VectorCommand;

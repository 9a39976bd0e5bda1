namespace Lullabun.Engine;

/// <summary>A font's vertical measures at one pixel size: ascent above the baseline, descent below it, and the line step.</summary>
public readonly record struct FontLineMetrics(float ascent, float descent, float lineHeight);

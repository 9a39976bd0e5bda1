namespace Lullabun.Engine.Desktop;

/// <summary>An installed font face fontconfig chose: the file, the face inside a collection, and its names.</summary>
internal sealed record FontMatch(string file, int index, string family, string style);

namespace Lullabun.Engine;

/// <summary>The game's six fonts; each language's texts use one, and the backend finds an installed font for each.</summary>
public enum FontRole
{
    /// <summary>The Latin-script font, drawn with a thick outline unless told otherwise.</summary>
    NormalOutlined,

    /// <summary>The Latin-script font without an outline.</summary>
    NormalPlain,
    Russian,
    Chinese,
    Korean,
    Japanese,
}

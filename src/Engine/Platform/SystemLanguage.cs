namespace Lullabun.Engine;

/// <summary>The languages the device can report; Chinese keeps simplified and traditional apart.</summary>
public enum SystemLanguage
{
    Unknown,
    English,

    /// <summary>Chinese without a stated script (a bare "zh").</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Korean,
    Russian,
    French,
    German,
    Italian,
    Portuguese,
    Spanish,
    Dutch,
    Polish,
    Turkish,
    Swedish,
    Danish,
    Norwegian,
    Finnish,
    Greek,
    Czech,
    Hungarian,
    Ukrainian,
    Arabic,
    Hebrew,
    Thai,
    Vietnamese,
    Indonesian,
    Hindi,
}

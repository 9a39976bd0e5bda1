namespace Lullabun.Engine;

/// <summary>The kinds of value an animator controller's transitions can look at.</summary>
public enum AnimatorControllerParameterType
{
    Float,
    Bool,

    /// <summary>A bool that the transition using it turns off again.</summary>
    Trigger,
}

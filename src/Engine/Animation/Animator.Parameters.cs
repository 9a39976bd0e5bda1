/*
 * Reads and writes the animator's parameters by name. All types share one float array, with 1 and
 * 0 standing for set and clear, and a parameter's index in the controller is its index in that
 * array. Every access goes through Index, which checks both name and type.
 */
namespace Lullabun.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// The value stays at 1 until ResetTrigger, a playback reset or a transition with a condition
    /// on it sets it back to 0.
    /// </summary>
    public void SetTrigger(string parameterName) => Set(parameterName, 1f, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(string parameterName) => Set(parameterName, 0f, AnimatorControllerParameterType.Trigger);
    public void SetBool(string parameterName, bool value) => Set(parameterName, value ? 1f : 0f, AnimatorControllerParameterType.Bool);
    public void SetFloat(string parameterName, float value) => Set(parameterName, value, AnimatorControllerParameterType.Float);

    public bool GetBool(string parameterName) => Get(parameterName, AnimatorControllerParameterType.Bool) != 0f;
    public float GetFloat(string parameterName) => Get(parameterName, AnimatorControllerParameterType.Float);

    /// <summary>True while a trigger is set and no transition has used it yet.</summary>
    public bool IsTriggerSet(string parameterName) => Get(parameterName, AnimatorControllerParameterType.Trigger) != 0f;

    private void Set(string parameterName, float value, AnimatorControllerParameterType type)
    {
        var i = Index(parameterName, type);
        // A failed lookup has already logged a warning, so the write is dropped; Get returns 0 in
        // the same case.
        if (i >= 0) values[i] = value;
    }

    private float Get(string parameterName, AnimatorControllerParameterType type)
    {
        var i = Index(parameterName, type);
        return i >= 0 ? values[i] : 0f;
    }

    private int Index(string parameterName, AnimatorControllerParameterType type)
    {
        var i = controller?.IndexOfParameter(parameterName) ?? -1;
        if (i < 0)
        {
            PlatformLog.Warning($"Animator on '{name}': parameter '{parameterName}' does not exist.");
            return -1;
        }
        // Types must match exactly: SetBool on a trigger is refused although both are stored as
        // floats.
        if (controller!.parameters[i].type != type)
        {
            PlatformLog.Warning($"Animator on '{name}': parameter '{parameterName}' is a {controller.parameters[i].type}, not a {type}.");
            return -1;
        }
        return i;
    }
}

namespace Lullabun.Engine;

/// <summary>Fades, locks or lets clicks through a whole branch of UI at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    // Clips can animate UI properties as soon as the first piece of UI exists.
    static CanvasGroup() => UiAnimationBindings.Register();

    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }

    /// <summary>When false, buttons and sliders under the group ignore the pointer.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, graphics under the group are not hit and the pointer passes to what lies below.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>When true, groups above this one do not affect it.</summary>
    public bool ignoreParentGroups { get; set; }

    /// <summary>Whether the groups above <paramref name="t"/> (and on it) let it be used.</summary>
    internal static bool AllowsInteraction(Transform t)
    {
        for (var at = t; at is not null; at = at.parent)
        {
            var components = at.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.enabled) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }
}

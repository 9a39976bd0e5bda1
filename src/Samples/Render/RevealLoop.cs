using Lullabun.Engine;

namespace Lullabun.Samples.Render;

/// <summary>Spreads a material's reveal from nothing to whole, holds, and starts again (the frosting on the cake).</summary>
internal sealed class RevealLoop : Behaviour
{
    public Material? material { get; set; }

    protected override void Update()
    {
        if (material is null) return;
        var t = Mathf.Repeat(Time.time, 4f);
        material.SetFloat(Material.RevealProperty, Mathf.Lerp(-1f, 1f, t / 2.5f));
    }
}

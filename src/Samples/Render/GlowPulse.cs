using Lullabun.Engine;

namespace Lullabun.Samples.Render;

/// <summary>Pulses the glow of an interactable's materials softly up and down.</summary>
internal sealed class GlowPulse : Behaviour
{
    private Material[] materials = [];

    public float speed { get; set; } = 2.6f;

    public void Watch(params Material[] glowing) => materials = glowing;

    protected override void Update()
    {
        var value = 0.5f - 0.5f * MathF.Cos(Time.time * speed);
        for (var i = 0; i < materials.Length; i++) materials[i].SetFloat(Material.GlowProperty, value);
    }
}

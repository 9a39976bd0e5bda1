using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>What Lullabun wears: a bow on her head (three ribbon renderers), a top over her chest and on her upper arms
/// (two material slots each: the top's look, and the bottom's where they meet) and a bottom round her lower half.</summary>
internal static class LullabunClothes
{
    public static (MeshRenderer[] ribbon, MeshRenderer[] upper, MeshRenderer[] lower) Build(LullabunKit kit, Transform body, Transform head)
    {
        var topLook = LullabunWardrobe.Upper[0];
        var bottomLook = LullabunWardrobe.Lower[0];
        var top = LullabunKit.Look(body, "Top", kit.upper, topLook, Vector3.Zero, Vector3.One);
        var bottom = LullabunKit.Look(body, "Bottom", kit.lower, bottomLook, Vector3.Zero, Vector3.One);
        var upper = new List<MeshRenderer> { top };
        foreach (var arm in new[] { LullabunJoints.ArmLeft, LullabunJoints.ArmRight })
        {
            var joint = body.Find(arm[(LullabunJoints.Body.Length + 1)..])!;
            upper.Add(LullabunKit.Look(joint, "Sleeve", kit.sleeve, topLook, new Vector3(0f, -0.1f, 0f), new Vector3(0.36f, 0.24f, 0.36f)));
        }
        foreach (var r in upper) r.materials = [topLook, bottomLook];

        // The bow sits at the foot of her right ear, tilted a little, so it reads from the front and in profile.
        var bow = LullabunKit.Node("Ribbon", head, new Vector3(0.34f, 1.2f, -0.22f), new Vector3(-10f, 0f, -18f));
        var ribbonLook = LullabunWardrobe.Ribbons[0];
        var ribbon = new[]
        {
            LullabunKit.Look(bow, "Loop left", kit.ball, ribbonLook, new Vector3(-0.17f, 0f, 0f), new Vector3(0.3f, 0.22f, 0.12f), Rotation.Euler(0f, 0f, -20f)),
            LullabunKit.Look(bow, "Loop right", kit.ball, ribbonLook, new Vector3(0.17f, 0f, 0f), new Vector3(0.3f, 0.22f, 0.12f), Rotation.Euler(0f, 0f, 20f)),
            LullabunKit.Look(bow, "Knot", kit.bead, ribbonLook, new Vector3(0f, 0f, -0.02f), new Vector3(0.12f, 0.13f, 0.13f)),
        };
        return (ribbon, upper.ToArray(), [bottom]);
    }
}

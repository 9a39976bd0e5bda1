/*
 * Checks the built pet model: where it can be touched, which parts it shows at first, and what
 * copies of it share. Every test builds a LullabunStage, whose camera turns a world point into a
 * touch ray, and reads the parts through its rig. The animation tests rely on the same layout,
 * with the model as the rig's first child and the Animator on it.
 */
using Lullabun.Game.Pet.Model;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Tests.Pet.Model;

public sealed class LullabunModelTests
{
    private static readonly Vector3 Chest = new(0f, 1.1f, 0f);

    [Fact]
    public void ATouchOnHerHitsTheColliderTaggedPlayerWhichWalksOutWithHer()
    {
        using var stage = new LullabunStage();
        // Other code finds the Animator through GetChild(0), so the model has to stay the rig's
        // first child.
        Assert.Same(stage.animator, stage.rig.transform.GetChild(0).GetComponent<Animator>());
        Assert.Same(stage.rig.model, stage.rig.transform.GetChild(0).gameObject);
        Assert.True(stage.TouchHitsPlayer(Chest));
        Assert.True(stage.TouchHitsPlayer(new Vector3(0.1f, 2.3f, 0f)), "her head");
        // A point beside her must miss, or a collider that filled the view would pass the two
        // checks above.
        Assert.False(stage.TouchHitsPlayer(new Vector3(2.5f, 0.5f, 0f)), stage.Describe(new Vector3(2.5f, 0.5f, 0f)));

        stage.animator.Play(LullabunCatalogue.Names[AnimationID.OTHER_GO_OUT_SCENE], 0, 0f);
        // Long enough for the walk to finish, which the normalized time confirms before the
        // positions are read.
        stage.host.Run(3.5);
        Assert.True(stage.animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f);
        Assert.False(stage.TouchHitsPlayer(Chest), "she is gone from where she stood");
        // The collider's own position has to move with the animation; if it stayed behind, touches
        // would still hit the empty spot.
        var outside = stage.rig.touchCollider.transform.position;
        Assert.True(outside.X > 3f, $"she only got to {outside}");
    }

    [Fact]
    public void SheHasFourEyeLooksWithOnlyTheIdleOneShownAndHerOutfitRenderers()
    {
        using var stage = new LullabunStage();
        var rig = stage.rig;
        foreach (var look in new[] { rig.idleEyes, rig.happyEyes, rig.sadEyes, rig.confusedEyes })
            Assert.Equal(2, look.Length);
        // Shown means active with all parents, while for the other looks their own switch must be
        // off.
        Assert.All(rig.idleEyes, e => Assert.True(e.activeInHierarchy));
        Assert.All(rig.happyEyes.Concat(rig.sadEyes).Concat(rig.confusedEyes), e => Assert.False(e.activeSelf));
        Assert.All(rig.idleEyes.Concat(rig.happyEyes), e => Assert.True(e.transform.IsChildOf(rig.eyes)));
        Assert.Same(rig.model, rig.eyeObject);

        Assert.NotEmpty(rig.ribbonRenderers);
        Assert.NotEmpty(rig.lowerRenderers);
        Assert.NotEmpty(rig.upperRenderers);
        // Slot 1 of every top renderer shows the bottom's look where the two meet.
        Assert.All(rig.upperRenderers, r =>
        {
            Assert.Equal(2, r.materials.Length);
            Assert.Same(rig.lowerRenderers[0].material, r.materials[1]);
        });
        // Material slots are matched to submeshes by index, so the second material needs a second
        // submesh to draw.
        Assert.Equal(2, rig.upperRenderers[0].GetComponent<MeshFilter>()!.mesh!.subMeshCount);
    }

    [Fact]
    public void EveryCopySharesOneSetOfMeshesMaterialsAndControllerAndStaysLight()
    {
        using var stage = new LullabunStage();
        // Built beside the stage's own copy, so whatever is the same object in both is shared and
        // not made anew.
        var second = LullabunModel.Build(null);
        var first = Filters(stage.rig.gameObject);
        var other = Filters(second.gameObject);
        Assert.Equal(first.Count, other.Count);
        // Both lists come from the same walk, so equal indices are the same part of the two
        // copies.
        for (var i = 0; i < first.Count; i++) Assert.Same(first[i].mesh, other[i].mesh);
        Assert.Same(stage.animator.runtimeAnimatorController, second.animator.runtimeAnimatorController);
        Assert.Same(stage.rig.upperRenderers[0].material, second.upperRenderers[0].material);

        var triangles = 0;
        // Three indices make one triangle. The budget is for one copy.
        foreach (var f in first) triangles += f.mesh!.triangles.Length / 3;
        Assert.InRange(triangles, 1000, 12000);
    }

    /// <summary>
    /// Walks the root and all its descendants, parent first, and keeps the mesh filters it meets in
    /// that order.
    /// </summary>
    private static List<MeshFilter> Filters(GameObject root)
    {
        var list = new List<MeshFilter>();
        void Walk(Transform t)
        {
            if (t.GetComponent<MeshFilter>() is { } f) list.Add(f);
            for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        Walk(root.transform);
        return list;
    }
}

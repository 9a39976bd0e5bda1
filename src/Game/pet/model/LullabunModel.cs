using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>Builds Lullabun: the template every room puts its pet on. Meshes, materials, clips and the animator
/// controller are made once and shared; a build only makes her objects.</summary>
public static class LullabunModel
{
    public const string PlayerTag = "Player";

    /// <summary>The template, for rooms that instantiate her; the rig is on the root it returns.</summary>
    public static readonly Prefab Prefab = new("Lullabun", () => Build(null).gameObject);

    /// <summary>Builds a Lullabun under <paramref name="parent"/> (at the scene root when null), standing at its origin.</summary>
    public static LullabunRig Build(Transform? parent)
    {
        var kit = LullabunKit.Shared;
        var root = new GameObject("Lullabun");
        if (parent is not null) root.transform.SetParent(parent, false);
        var model = new GameObject("Model");
        model.transform.SetParent(root.transform, false);

        var (armature, body, head) = LullabunFigure.Build(kit, model.transform);
        var touch = armature.gameObject.AddComponent<CapsuleCollider>();
        touch.center = new Vector3(0f, 1.3f, 0f);
        touch.radius = 0.75f;
        touch.height = 2.6f;
        armature.gameObject.tag = PlayerTag;

        var (idle, happy, sad, confused) = LullabunFace.Build(kit, head);
        var (ribbon, upper, lower) = LullabunClothes.Build(kit, body, head);
        LullabunProps.Build(kit, armature);

        var animator = model.AddComponent<Animator>();
        animator.runtimeAnimatorController = LullabunAnimator.Controller;

        var rig = root.AddComponent<LullabunRig>();
        rig.model = model;
        rig.animator = animator;
        rig.touchCollider = touch;
        rig.eyes = head.Find("Eyes")!;
        rig.idleEyes = idle;
        rig.happyEyes = happy;
        rig.sadEyes = sad;
        rig.confusedEyes = confused;
        rig.ribbonRenderers = ribbon;
        rig.upperRenderers = upper;
        rig.lowerRenderers = lower;
        return rig;
    }
}

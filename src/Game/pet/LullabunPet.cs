using Lullabun.Engine;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Pet;

/// <summary>The room pet template: Lullabun's model with her state machine, wardrobe tables, sounds and face wired in.
/// Rooms with a pet of their own pass their <see cref="Player"/> type; everything else is the same in every room.</summary>
public static class LullabunPet
{
    /// <summary>The template of the base pet, standing at the origin and facing the camera.</summary>
    public static readonly Prefab Prefab = new("Lullabun", () => Build<Player>(null, Vector3.Zero, 0f).gameObject);

    /// <summary>Builds Lullabun under <paramref name="parent"/> at <paramref name="position"/>, turned
    /// <paramref name="facing"/> degrees about the vertical (0 faces the room's camera), with a <typeparamref name="T"/> on her root.</summary>
    public static T Build<T>(Transform? parent, Vector3 position, float facing) where T : Player, new()
    {
        var rig = BuildRig(parent, position, facing);
        var pet = rig.root.AddComponent<T>();
        pet.animations = LullabunCatalogue.Record();
        pet.meshRenderer_ribbon.AddRange(rig.ribbonRenderers);
        pet.meshRenderer_supParts.AddRange(rig.upperRenderers);
        pet.meshRenderer_infParts.AddRange(rig.lowerRenderers);
        (pet.ribbonInfo, pet.supPartInfo, pet.infPartInfo) = WardrobeTables();
        return pet;
    }

    /// <summary>Her model alone, with her sounds and face wired in: for a Lullabun that is not a <see cref="Player"/>
    /// (the one lying in the bedroom's bed).</summary>
    public static LullabunRig BuildRig(Transform? parent, Vector3 position, float facing)
    {
        var rig = LullabunModel.Build(parent);
        rig.transform.localPosition = position;
        rig.transform.localEulerAngles = new Vector3(0f, facing, 0f);

        // Clip events reach only the behaviours on the animator's object, so her sounds and face live on the model.
        var model = rig.model;
        model.AddComponent<AnimationsSounds>();
        var eyes = model.AddComponent<EyesAnimations>();
        eyes.idleEyes.AddRange(rig.idleEyes);
        eyes.happyEyes.AddRange(rig.happyEyes);
        eyes.sadEyes.AddRange(rig.sadEyes);
        eyes.confusedEyes.AddRange(rig.confusedEyes);
        // The face reads its record when it wakes: it must hold it before the scene activates.
        var face = model.AddComponent<FaceController>();
        face.scriptableEyeAnimation = EyeRecord();
        return rig;
    }

    /// <summary>Fresh wardrobe tables for the ribbon, the upper and the lower part, in item order.</summary>
    public static (ScriptableDressing ribbon, ScriptableDressing upper, ScriptableDressing lower) WardrobeTables() =>
        (Table(LullabunWardrobe.Ribbons, "RIBBON_", DressingID.RIBBON_1),
            Table(LullabunWardrobe.Upper, "SUP_PART_", DressingID.SUP_PART_1),
            Table(LullabunWardrobe.Lower, "INF_PART_", DressingID.INF_PART_1));

    /// <summary>The eye catalogue of her animator: each eye look's state on the eye layer, by the look's number.</summary>
    public static ScriptablePlayerEyeAnimation EyeRecord()
    {
        var record = new ScriptablePlayerEyeAnimation();
        for (var i = 0; i < LullabunCatalogue.EyeStates.Count; i++)
            record.animations.Add(new ScriptablePlayerEyeAnimation.EyeAnimationInfo
            {
                eyeAnimationID = (FaceController.EyeAnimations)i,
                animationName = LullabunCatalogue.EyeStates[i],
            });
        return record;
    }

    /// <summary>One wardrobe table in item order: item n is named "<paramref name="prefix"/>n_NAME" and wears material n-1.
    /// No item has a price yet, so every one is free.</summary>
    private static ScriptableDressing Table(IReadOnlyList<Material> looks, string prefix, DressingID first)
    {
        var table = new ScriptableDressing();
        for (var i = 0; i < looks.Count; i++)
            table.info.Add(new DressInfo
            {
                name = Enum.Parse<TraductionID>(prefix + (i + 1) + "_NAME"),
                _id = first + i,
                mat = looks[i],
            });
        return table;
    }
}

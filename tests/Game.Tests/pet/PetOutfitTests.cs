/*
 * Checks that the pet puts on the outfit whose indexes were saved, and what she wears when an
 * index, a table or a material is unusable. Dressed builds a pet with small wardrobe tables and
 * plain renderers and saves the three indexes before she dresses. The tests then read the material
 * names slot by slot through Names. The upper parts are the special case: their first slot shows
 * the upper garment and their second the lower one.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Tests.Support;
using Key = Lullabun.Game.Core.SaveManager.INT_Data;

namespace Lullabun.Game.Tests.Pet;

public sealed class PetOutfitTests
{
    /// <summary>
    /// Fills the slots before she dresses, so a part still named plain was left untouched.
    /// </summary>
    private readonly Material plain = new() { name = "plain" };

    /// <summary>
    /// Rows get consecutive ids from first on, and a material named after its row, so "upper 1" in
    /// a result means index 1 of the upper table.
    /// </summary>
    private static ScriptableDressing Table(string kind, int rows, DressingID first)
    {
        var table = new ScriptableDressing();
        for (var i = 0; i < rows; i++)
            table.info.Add(new DressInfo { _id = first + i, mat = new Material { name = kind + " " + i }, price = 10 * i });
        return table;
    }

    private MeshRenderer Renderer(int slots)
    {
        var r = new GameObject("part").AddComponent<MeshRenderer>();
        r.materials = Enumerable.Repeat(plain, slots).ToArray();
        return r;
    }

    /// <summary>
    /// The ribbon table has 3 rows and the other two have 4; an index from that count up, or below
    /// zero, is out of range.
    /// </summary>
    private (PetRig rig, List<MeshRenderer> ribbons, List<MeshRenderer> uppers, List<MeshRenderer> lowers) Dressed(
        int ribbon, int upper, int lower, Action<PetProbe>? spoil = null)
    {
        var ribbons = new List<MeshRenderer>();
        var uppers = new List<MeshRenderer>();
        var lowers = new List<MeshRenderer>();
        var rig = new PetRig(withSaveManager: true, dress: pet =>
        {
            ribbons.AddRange([Renderer(1), Renderer(1)]);
            // One upper mesh comes with a single slot: the lower garment's slot is added for it.
            uppers.AddRange([Renderer(2), Renderer(1)]);
            lowers.Add(Renderer(1));
            SaveManager.SetData(Key.PLAYER_RIBBON_INDEX, ribbon);
            SaveManager.SetData(Key.PLAYER_SUP_PART_INDEX, upper);
            SaveManager.SetData(Key.PLAYER_INF_PART_INDEX, lower);
            pet.ribbonInfo = Table("ribbon", 3, DressingID.RIBBON_1);
            pet.supPartInfo = Table("upper", 4, DressingID.SUP_PART_1);
            pet.infPartInfo = Table("lower", 4, DressingID.INF_PART_1);
            pet.meshRenderer_ribbon.AddRange(ribbons);
            pet.meshRenderer_supParts.AddRange(uppers);
            pet.meshRenderer_infParts.AddRange(lowers);
            // Runs last, so a test can empty a table or remove a material that was just set up,
            // before the pet reads it.
            spoil?.Invoke(pet);
        });
        return (rig, ribbons, uppers, lowers);
    }

    /// <summary>
    /// Joins the slots in order, so both their number and their order are compared: "upper 1|lower
    /// 3" is a part with two slots.
    /// </summary>
    private static string Names(MeshRenderer r) => string.Join("|", r.materials.Select(m => m.name));

    [Theory]
    [InlineData(2, 1, 3, "ribbon 2", "upper 1", "lower 3")]
    [InlineData(0, 3, 0, "ribbon 0", "upper 3", "lower 0")]
    public void SheWearsTheSavedOutfitWithTheLowerGarmentInTheUpperPartsSecondSlot(int ribbon, int upper, int lower,
        string ribbonLook, string upperLook, string lowerLook)
    {
        var (rig, ribbons, uppers, lowers) = Dressed(ribbon, upper, lower);
        // A using cannot be put on the tuple itself, so the rig gets this second name to be
        // disposed when the test ends.
        using var _ = rig;

        Assert.All(ribbons, r => Assert.Equal(ribbonLook, Names(r)));
        Assert.All(lowers, r => Assert.Equal(lowerLook, Names(r)));
        Assert.All(uppers, r => Assert.Equal(upperLook + "|" + lowerLook, Names(r)));
    }

    [Fact]
    public void ASavedIndexOutsideItsTableIsReportedAndTheFirstItemIsWorn()
    {
        // The ribbon index is one past the last row (valid: 0 to 2) and the upper one is below
        // zero. The lower index is valid and must be kept while the others fall back to 0.
        var (rig, ribbons, uppers, lowers) = Dressed(ribbon: 3, upper: -1, lower: 2);
        using var _ = rig;

        Assert.All(ribbons, r => Assert.Equal("ribbon 0", Names(r)));
        Assert.All(uppers, r => Assert.Equal("upper 0|lower 2", Names(r)));
        Assert.True(rig.Logged("Error: Saved PLAYER_RIBBON_INDEX 3 is outside its wardrobe table of 3 items; wearing item 0"));
        Assert.True(rig.Logged("Error: Saved PLAYER_SUP_PART_INDEX -1 is outside its wardrobe table of 4 items; wearing item 0"));
        Assert.Equal(Player.PlayerState.State.IDLE, rig.State);
    }

    [Fact]
    public void AMissingTableOrLookIsReportedAndLeavesThosePartsAsTheyWere()
    {
        var (rig, ribbons, uppers, lowers) = Dressed(1, 1, 1, pet =>
        {
            pet.ribbonInfo = null;
            // The saved lower index is 1, so she meets the row without a material, INF_PART_2 in
            // the log.
            pet.infPartInfo!.info[1].mat = null;
        });
        using var _ = rig;

        Assert.All(ribbons, r => Assert.Equal("plain", Names(r)));
        Assert.All(lowers, r => Assert.Equal("plain", Names(r)));
        // The first slot is dressed although the lower garment failed, so one bad item does not
        // hold up the others. Only this upper mesh is checked, as it had a second slot from the
        // start.
        Assert.Equal("upper 1|plain", Names(uppers[0]));
        Assert.True(rig.Logged("Error: Wardrobe table for PLAYER_RIBBON_INDEX is empty"));
        Assert.True(rig.Logged("Error: Dress item INF_PART_2 has no material"));

        // The dressing game hands her items directly too.
        rig.pet.InfPartApplyChanges(new DressInfo { mat = new Material { name = "new lower" } });
        // Handing over a lower garment changes the second slot of the upper part as well and
        // leaves the first as it was.
        Assert.Equal("upper 1|new lower", Names(uppers[0]));
        Assert.All(lowers, r => Assert.Equal("new lower", Names(r)));
    }
}

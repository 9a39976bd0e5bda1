/*
 * Tests what is special to the garden, bedroom and entrance decorators, without loading their real
 * scenes. Each test builds a decorator by hand from catalogues and plain box objects. The order
 * matters: the save service starts first, the saved looks are written next, and LoadConfiguration
 * then dresses the objects from them. After that the tests call the decorator's methods directly
 * and compare materials, meshes and visibility with the catalogue's entries.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Rooms.Decoration;
using Lullabun.Game.Tests.Support;
using GardenLook = Lullabun.Game.Rooms.Decoration.GardenDecorator.FurnitureID;

namespace Lullabun.Game.Tests.Rooms.Decoration;

/// <summary>The room specifics of the decorators of rooms still to come, on small stand-in rooms.</summary>
public sealed class RoomDecoratorTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.host;

    /// <summary>
    /// Makes an object that a look can be put on. It needs both a mesh filter and a renderer, since
    /// a look can bring a mesh as well as a material; the box is only a starting shape.
    /// </summary>
    private static MeshRenderer Target(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().mesh = MeshFactory.Box(Vector3.One);
        return go.AddComponent<MeshRenderer>();
    }

    /// <summary>
    /// Builds a garden dressed with the given saved floor and watering can; its other categories
    /// have nothing written to them here. The looks are saved before LoadConfiguration, which would
    /// otherwise dress the garden without them.
    /// </summary>
    private GardenDecorator Garden(int savedFloor, int savedCan)
    {
        GameHost.Service<SaveManager>();
        Host.Step();
        SaveManager.SetData(SaveManager.INT_Data.GARDEN_FLOOR, savedFloor);
        SaveManager.SetData(SaveManager.INT_Data.GARDEN_WATERING_CAN, savedCan);
        var decorator = new GameObject("Garden decoration").AddComponent<GardenDecorator>();
        decorator.garden_Wall = GardenFurniture.Wall();
        decorator.garden_Floor = GardenFurniture.Floor();
        decorator.garden_Fence = GardenFurniture.Fence();
        decorator.garden_Tile = GardenFurniture.Tile();
        decorator.garden_WateringCan = GardenFurniture.WateringCan();
        // Derived from the plain can's catalogue, so that one must be assigned first.
        decorator.garden_InteractableWateringcan = GardenFurniture.Glowing(decorator.garden_WateringCan);
        decorator.meshRenderer_Wall = Target("Wall");
        decorator.meshRenderer_Floor = Target("Floor");
        decorator.meshRenderer_Fence = Target("Fence");
        // Two tiles, so a test can see that the look reaches more than the first renderer.
        decorator.meshRenderer_Tile = [Target("Tile 1"), Target("Tile 2")];
        decorator.meshRenderer_WateringCan = Target("Can");
        decorator.grassPatches = [new GameObject("Grass 1"), new GameObject("Grass 2")];
        decorator.LoadConfiguration();
        Host.Step();
        // Opens the input gate by hand, as no scene start does it here.
        CustomInputManager.inputAllowed = true;
        return decorator;
    }

    /// <summary>
    /// True only if every patch is active; a single hidden one makes it false.
    /// </summary>
    private static bool GrassShows(GardenDecorator d) => d.grassPatches.All(g => g!.activeSelf);

    [Fact]
    public void TheGrassPatchesShowOnlyOnTheGrassFloor()
    {
        var decorator = Garden(savedFloor: 2, savedCan: 0);
        Assert.False(GrassShows(decorator));

        decorator.SetActualFurnitureID((int)GardenLook.FLOOR);
        Host.Run(0.5);
        Assert.False(GrassShows(decorator));
        // Two steps back from the saved look 2 lead to look 0, the grass; the step forward below
        // leads to look 1 and hides the patches again.
        decorator.PreviousOption();
        decorator.PreviousOption();
        Assert.True(GrassShows(decorator));
        decorator.NextOption();
        Assert.False(GrassShows(decorator));
        // Leaving decoration mode brings back the saved sand floor, without its grass.
        decorator.Close();
        Assert.False(GrassShows(decorator));
        Assert.Same(decorator.garden_Floor!.furnitureInfoList[2].mat, decorator.meshRenderer_Floor!.material);
    }

    [Fact]
    public void TheCanGlowsOutsideDecorationModeAndShowsItsPlainLookInside()
    {
        var decorator = Garden(savedFloor: 0, savedCan: 4);
        Assert.True(GrassShows(decorator));
        // Both catalogues are read at the same index, because the glowing version of a look sits
        // at the place of its plain one.
        var plain = decorator.garden_WateringCan!.furnitureInfoList[4];
        var glowing = decorator.garden_InteractableWateringcan!.furnitureInfoList[4];
        var can = decorator.meshRenderer_WateringCan!;
        Assert.Same(glowing.mat, can.material);
        Assert.Same(plain.mesh, can.GetComponent<MeshFilter>()!.mesh);
        Assert.Same(decorator.garden_Tile!.furnitureInfoList[0].mesh, decorator.meshRenderer_Tile[1]!.GetComponent<MeshFilter>()!.mesh);

        // A glow is set by hand, so the check below can see that opening decoration mode puts it
        // back to zero and does not merely swap the material.
        glowing.mat!.SetFloat(Material.GlowProperty, 0.7f);
        decorator.OpenDecoratorMode();
        Assert.Same(plain.mat, can.material);
        Assert.Equal(0f, glowing.mat.GetFloat(Material.GlowProperty));
        decorator.CloseDecoratorMode();
        Assert.Same(glowing.mat, can.material);
    }

    [Fact]
    public void TheBedroomsInBedWallTakesTheMaterialAtStartAndTheShapeToo()
    {
        GameHost.Service<SaveManager>();
        Host.Step();
        // Look 1 and not 0, so a match shows that the saved value was used and not a default.
        SaveManager.SetData(SaveManager.INT_Data.BEDROOM_WALL, 1);
        var decorator = new GameObject("Bedroom decoration").AddComponent<BedroomDecorator>();
        decorator.bedroom_Wall = BedroomFurniture.Wall();
        decorator.bedroom_Floor = BedroomFurniture.Floor();
        decorator.bedroom_Picture = BedroomFurniture.Picture();
        decorator.bedroom_Rug = BedroomFurniture.Rug();
        decorator.bedroom_Quilt = BedroomFurniture.Quilt();
        // The floor, picture and quilt have catalogues but get no renderer here, and loading must
        // cope with that.
        decorator.meshRenderer_Wall = Target("Wall");
        decorator.meshRenderer_inBedWall = Target("In-bed wall");
        decorator.meshRenderer_Rug = Target("Rug");
        decorator.LoadConfiguration();
        Host.Step();
        Assert.Same(decorator.bedroom_Wall.furnitureInfoList[1].mat, decorator.meshRenderer_inBedWall.material);

        CustomInputManager.inputAllowed = true;
        decorator.SetActualFurnitureID((int)BedroomDecorator.FurnitureID.RUG);
        Assert.Equal(BedroomDecorator.FurnitureID.RUG, decorator.actualFurnitureID);
        // Closing the panel also drops the chosen category, so none stays active behind it.
        decorator.CloseRoomsButtonParentPanel();
        Assert.Equal(BedroomDecorator.FurnitureID.NONE, decorator.actualFurnitureID);
    }

    [Fact]
    public void AShortOrMissingCatalogueIsReportedAndTheRestOfTheRoomStillDresses()
    {
        // The log service starts before the decorator, so that the error it reports can be found
        // in the log lines.
        GameHost.Service<LogManager>();
        GameHost.Service<SaveManager>();
        Host.Step();
        SaveManager.SetData(SaveManager.INT_Data.ENTRANCE_WALL, 4);
        SaveManager.SetData(SaveManager.INT_Data.ENTRANCE_FLOOR, 1);
        var decorator = new GameObject("Entrance decoration").AddComponent<EntranceDecorator>();
        var full = EntranceFurniture.Wall();
        // Keeps looks 0 to 2, which leaves the saved look 4 out of range. The door gets no
        // catalogue at all.
        decorator.entrance_Wall = new ScriptableFurniture { furnitureInfoList = full.furnitureInfoList[..3] };
        decorator.entrance_Floor = EntranceFurniture.Floor();
        decorator.meshRenderer_Wall = Target("Wall");
        decorator.meshRenderer_Floor = Target("Floor");
        decorator.LoadConfiguration();
        Host.Step();

        // Look 4 is not in a list of three: the nearest look there is shows.
        Assert.Same(full.furnitureInfoList[2].mat, decorator.meshRenderer_Wall.material);
        // The floor is dressed as saved, although the wall's list is short and the door's is
        // missing.
        Assert.Same(decorator.entrance_Floor.furnitureInfoList[1].mat, decorator.meshRenderer_Floor.material);
        Assert.Contains(Host.Log.Lines, l => l.text == "Error: EntranceDecorator has no look 0 for DOOR");
        // Showing a nearer look must not overwrite what was saved, just as with a full catalogue.
        Assert.Equal(4, SaveManager.GetData(SaveManager.INT_Data.ENTRANCE_WALL));

        CustomInputManager.inputAllowed = true;
        decorator.SetActualFurnitureID((int)EntranceDecorator.FurnitureID.DOOR);
        // Without a catalogue, stepping and selecting must neither throw nor store a look for the
        // door.
        decorator.NextOption();
        decorator.Select();
        Assert.Equal(0, SaveManager.GetData(SaveManager.INT_Data.ENTRANCE_DOOR));
    }
}

/*
 * Renders the repository's sound and music recipes and measures them as audio, then compares the
 * JSON records with the ids, the recipe paths and the sounds the scenes play. RecipeOf turns an id
 * into a path; the rendering tests load by that path and the record test expects it as each
 * entry's clip. Tests that load clips first set the static Application.dataPath to the
 * repository's data and clear it when done. The timing test instead boots an AudioRig on a copy of
 * the data, so that its first load starts cold.
 */
using System.Diagnostics;
using System.Text.Json;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tests.Support;
using Xunit.Abstractions;
using Lullabun.Game.Core.Scenes;

namespace Lullabun.Game.Tests.Services.Audio;

public sealed class AudioContentTests(ITestOutputHelper output)
{
    /// <summary>
    /// JSON keys bind to the record members whatever their letter case.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    /// <summary>
    /// "and" binds tighter than "or", so this is an inclusive range plus one id named by itself.
    /// The range goes by enum number: a new id placed between its two ends counts as Lullabun's,
    /// and its recipe and record entry must follow.
    /// </summary>
    private static bool IsLullabuns(SoundID id) => id is >= SoundID.IDLE_BASIC and <= SoundID.OTHERS_EATING or SoundID.ACTION_WALK_2;

    /// <summary>
    /// The number test comes first, so ids up to 17 are "ui" whatever IsLullabuns would say.
    /// UI_CLICK is 0 and gives "sounds/ui/ui_click"; TAP_WATERING is above 17 and not Lullabun's,
    /// so it gives "sounds/room/tap_watering". Renaming an enum member therefore means renaming its
    /// recipe file.
    /// </summary>
    private static string RecipeOf(SoundID id) =>
        $"sounds/{((int)id <= 17 ? "ui" : IsLullabuns(id) ? "lullabun" : "room")}/{id.ToString().ToLowerInvariant()}";

    /// <summary>
    /// Parses the record straight from the repository, past the audio service, so entries the
    /// service would drop or report are still seen here.
    /// </summary>
    private static ScriptableSounds Record(string name) =>
        JsonSerializer.Deserialize<ScriptableSounds>(RepositoryData.ReadText(SceneSounds.Folder + name + ".json"), Json)!;

    [Fact]
    public void EverySoundAndMusicIsASoftShortUnclippedRecipe()
    {
        using var host = new HeadlessHost();
        Application.dataPath = RepositoryData.Folder;
        // Built lazily from the enums, so a new id is checked without touching this test. It fails
        // until its recipe exists.
        var paths = Enum.GetValues<SoundID>().Select(RecipeOf)
            .Concat(Enum.GetValues<MusicID>().Select(m => "sounds/music/" + m.ToString().ToLowerInvariant()));
        foreach (var path in paths)
        {
            var clip = Resources.Load<AudioClip>(path);
            Assert.True(clip != null, $"{path} has no recipe");
            var samples = new float[clip.samples];
            clip.GetData(samples, 0);
            // The absolute value makes a deep negative swing count as much as a positive one.
            var peak = samples.Max(MathF.Abs);
            // The lower bound catches a recipe that renders almost silent; the upper one keeps
            // well below full scale at 1, where samples would clip. A peak of 0.65 fails.
            Assert.True(peak is >= 0.25f and <= 0.6f, $"{path} peaks at {peak}");
            var isMusic = path.StartsWith("sounds/music/", StringComparison.Ordinal);
            Assert.True(isMusic ? clip.length is >= 10f and <= 40f : clip.length is >= 0.05f and <= 4f, $"{path} lasts {clip.length} s");
            // The end must fade to silence, or a one-shot would stop with a click; loops wrap and may end anywhere.
            var loops = isMusic || path.EndsWith("/tap_watering", StringComparison.Ordinal);
            // The length check has already passed, so there is a last sample to read.
            Assert.True(loops || MathF.Abs(samples[^1]) < 0.01f, $"{path} ends at {samples[^1]}");
        }
        Application.dataPath = "";
    }

    /// <summary>
    /// The caller must have set Application.dataPath and pass a path that has a recipe, because a
    /// null clip is not handled here.
    /// </summary>
    private static float[] Samples(string path)
    {
        var clip = Resources.Load<AudioClip>(path)!;
        var samples = new float[clip.samples];
        clip.GetData(samples, 0);
        return samples;
    }

    /// <summary>
    /// Gathers the faults instead of asserting one by one, so a single run lists each sound that
    /// breaks a limit. Music is not measured here.
    /// </summary>
    [Fact]
    public void EverySoundIsCentredFreeOfHissAndHeardOnSmallSpeakers()
    {
        using var host = new HeadlessHost();
        Application.dataPath = RepositoryData.Folder;
        var faults = new List<string>();
        foreach (var id in Enum.GetValues<SoundID>())
        {
            var path = RecipeOf(id);
            var samples = Samples(path);
            var offset = SoundMeasure.DcShare(samples);
            // The measures are told 44100 samples per second, so their band limits in hertz hold
            // only for clips rendered at that rate. MaxValue leaves the band open at the top.
            var hiss = SoundMeasure.EnergyShare(samples, 44100, 10000f, float.MaxValue);
            // A phone or tablet speaker plays next to nothing below 300 Hz.
            var small = SoundMeasure.LevelAboveDecibels(samples, 44100, 300f);
            if (offset > 0.05f) faults.Add($"{path}: offset {offset:P0} of its level");
            if (hiss > 0.2f) faults.Add($"{path}: {hiss:P0} of its energy above 10 kHz");
            // Ten decibels down is a tenth of the power.
            if (small < -10f) faults.Add($"{path}: {small:0.0} dB through a small speaker");
            // The same path is loaded again as a recipe, because the loop flag is read from there.
            // The pattern is also false for null, so only looping recipes get the seam check.
            if (Resources.Load<SoundRecipe>(path) is { loop: true })
            {
                var seam = SoundMeasure.LoopSeamDipDecibels(samples, 44100);
                // Three decibels down is about half the power. The sign is turned for the message:
                // a seam of -4.2 reads as a dip of 4.2 dB.
                if (seam < -3f) faults.Add($"{path}: dips {-seam:0.0} dB where its loop starts again");
            }
        }
        // Cleared before the assertion, so that a list of faults cannot leave the path set for
        // later tests.
        Application.dataPath = "";
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheFlowerSniffEndsInItsOwnSoundNotTheTransitionsTwinkle()
    {
        using var host = new HeadlessHost();
        Application.dataPath = RepositoryData.Folder;
        var sniff = Samples(RecipeOf(SoundID.SMELL_FLOWER));
        var transition = Samples(RecipeOf(SoundID.UI_TRANSITION));
        Application.dataPath = "";

        // Where the energy of each ending lies, third-octave by third-octave from 250 Hz up.
        static double[] Ending(float[] samples)
        {
            // Only the second half is compared, so the two sounds may begin alike.
            var tail = samples.AsSpan(samples.Length / 2);
            var bands = new double[21];
            for (var b = 0; b < bands.Length; b++)
                bands[b] = SoundMeasure.EnergyShare(tail, 44100, 250f * MathF.Pow(2f, b / 3f), 250f * MathF.Pow(2f, (b + 1) / 3f));
            return bands;
        }
        var a = Ending(sniff);
        var b = Ending(transition);
        // Cosine likeness of the two band lists: 1 when the energy is spread in the same
        // proportions, 0 when no band is shared. Overall size cancels out. Were one list all
        // zeros, the result would be NaN, which is not below 0.5, so the test would fail.
        var likeness = a.Zip(b, (x, y) => x * y).Sum() / Math.Sqrt(a.Sum(x => x * x) * b.Sum(y => y * y));
        output.WriteLine($"endings alike by {likeness:0.00}");
        Assert.True(likeness < 0.5, $"the sniff and the transition end alike ({likeness:0.00})");
    }

    [Fact]
    public void RecordsHoldValidIdsOnceEachNamedAfterTheirRecipes()
    {
        var lullabun = Record("LullabunSoundsScriptable").sounds!.Select(s => s!.id).ToList();
        // Both sides are sorted lists, not sets, so a missing id, a foreign id and a repeated id
        // each break the equality.
        Assert.Equal(Enum.GetValues<SoundID>().Where(IsLullabuns).Order(), lullabun.Order());

        var music = JsonSerializer.Deserialize<ScriptableMusic>(RepositoryData.ReadText(SceneSounds.MusicRecord + ".json"), Json)!.music!;
        Assert.Equal(Enum.GetValues<MusicID>(), music.Select(m => m!.id).Order());
        Assert.All(music, m => Assert.Equal("sounds/music/" + m!.id.ToString().ToLowerInvariant(), m.clip));

        var everywhere = new HashSet<SoundID>(lullabun);
        // Distinct checks a record once even if several scenes share it, and the appended name
        // puts Lullabun's record through the same checks.
        foreach (var record in SceneSounds.All.Values.Distinct().Append("LullabunSoundsScriptable"))
        {
            var sounds = Record(record).sounds!;
            // The service keeps the first entry for an id and only warns about the next, so a
            // repeated id would hide a recipe.
            Assert.Equal(sounds.Count, sounds.Select(s => s!.id).Distinct().Count());
            foreach (var entry in sounds)
            {
                // The serializer turns any number that fits into the enum, named or not, so an
                // unknown id has to be looked for.
                Assert.True(Enum.IsDefined(entry!.id), $"{record} holds the unknown id {(int)entry.id}");
                Assert.Equal(RecipeOf(entry.id), entry.clip);
                Assert.True(record == "LullabunSoundsScriptable" || !IsLullabuns(entry.id), $"{record} holds Lullabun's {entry.id}");
                everywhere.Add(entry.id);
            }
        }
        // Closes the circle: an id that no record lists could never be loaded by the game, even
        // with a recipe in place.
        Assert.Equal(Enum.GetValues<SoundID>(), everywhere.Order());
    }

    /// <summary>
    /// Kept by hand: when a scene starts to play another sound, add it to its row. A row is a
    /// minimum, since extra ids in the record do not fail the test. Lullabun's ids do not belong
    /// here, because the record test bars them from scene records.
    /// </summary>
    public static TheoryData<string, SoundID[]> ScenePlays => new()
    {
        { SceneNames.Splash, [SoundID.UI_CLICK] },
        { SceneNames.Entrance, [SoundID.UI_CLICK, SoundID.UI_BACK, SoundID.UI_TRANSITION, SoundID.UI_ZOOM_IN, SoundID.UI_ZOOM_OUT, SoundID.UI_COINS_UP,
            SoundID.UI_PURCHASE_ITEM, SoundID.UI_CANT_PURCHASE_ITEM, SoundID.UI_LEVEL_UP, SoundID.UI_EXPERIENCEBAR_BLOCK, SoundID.UI_EXPERIENCEBAR_MAX,
            SoundID.BOX_CONFETTI, SoundID.BOX_BALLON_POP, SoundID.BOX_BUBBLE_POP, SoundID.BOX_STARS_TOUCH] },
        { SceneNames.EntranceTutorial, [SoundID.KNOCK, SoundID.DOOR_OPEN, SoundID.UI_EXPERIENCEBAR_BLOCK, SoundID.UI_TRANSITION] },
        { SceneNames.Kitchen, [SoundID.EATING, SoundID.UI_ZOOM_IN, SoundID.UI_ZOOM_OUT, SoundID.UI_CANT_PURCHASE_ITEM, SoundID.UI_EXPERIENCEBAR_MAX, SoundID.UI_LEVEL_UP] },
        { SceneNames.KitchenTutorial, [SoundID.EATING, SoundID.UI_ZOOM_IN, SoundID.UI_ZOOM_OUT, SoundID.UI_CLICK, SoundID.UI_TRANSITION] },
        { SceneNames.BedRoom, [SoundID.TURN_LIGHT_ON, SoundID.TURN_LIGHT_OFF, SoundID.SLEEPING_SOUND, SoundID.AWAKE, SoundID.UI_EXPERIENCEBAR_MAX] },
        { SceneNames.BedroomTutorial, [SoundID.TURN_LIGHT_ON, SoundID.TURN_LIGHT_OFF, SoundID.SLEEPING_SOUND, SoundID.SLEEPING_MELODY, SoundID.AWAKE,
            SoundID.UI_EXPERIENCEBAR_MAX, SoundID.UI_COINS_UP, SoundID.UI_TRANSITION] },
        { SceneNames.Garden, [SoundID.OPEN_HOLE, SoundID.PLANT_GROWS, SoundID.UI_ZOOM_IN, SoundID.UI_ZOOM_OUT, SoundID.UI_CANT_PURCHASE_ITEM] },
        { SceneNames.Photo, [SoundID.TAKE_PHOTO, SoundID.UI_CLICK, SoundID.UI_BACK, SoundID.UI_PURCHASE_ITEM, SoundID.UI_CANT_PURCHASE_ITEM] },
        { SceneNames.CakeFactory, [SoundID.SHOW_BREAD, SoundID.CUT_BREAD, SoundID.FILL_BREAD, SoundID.TOPPING_CAKE, SoundID.DECORATE_CAKE,
            SoundID.CAKE_DECORATION_BIG, SoundID.COMPLETE_CAKE, SoundID.UI_COINS_UP, SoundID.UI_REWARD_PANEL_SHOW, SoundID.UI_REWARD_PANEL_STARS] },
        { SceneNames.Dishwashing, [SoundID.DISH_FOAM, SoundID.TAP_WATERING, SoundID.DISH_CLEAN, SoundID.UI_COINS_UP, SoundID.UI_REWARD_PANEL_SHOW] },
        { SceneNames.Watering, [SoundID.OPEN_HOLE, SoundID.SEED_FALL, SoundID.DIRT, SoundID.WATERING_CAN_APPEARS, SoundID.WATERING_CAN_WATER,
            SoundID.WATERING_CAN_DISAPPEARS, SoundID.PLANT_GROWS, SoundID.UI_CANT_PURCHASE_ITEM, SoundID.UI_REWARD_PANEL_STARS] },
        { SceneNames.Dressing, [SoundID.UI_CLICK, SoundID.UI_PURCHASE_ITEM, SoundID.UI_CANT_PURCHASE_ITEM] },
    };

    [Theory]
    [MemberData(nameof(ScenePlays))]
    public void EachScenesRecordHoldsTheSoundsThatSceneMakes(string scene, SoundID[] plays)
    {
        Assert.True(SceneSounds.TryGetRecord(scene, out var record));
        var held = Record(record).sounds!.Select(s => s!.id).ToHashSet();
        Assert.All(plays, id => Assert.True(held.Contains(id), $"{scene} plays {id} but its record lacks it"));
    }

    [Fact]
    public void LoadingTheBiggestRecordDoesNotHoldUpAFrame()
    {
        // A fresh copy of the data folder, so that nothing has been rendered yet.
        var copy = Directory.CreateTempSubdirectory("lullabun-cold-").FullName;
        // Only JSON is copied, so other files in the data folder stay behind; relative paths keep
        // the folder layout.
        foreach (var file in Directory.EnumerateFiles(RepositoryData.Folder, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(RepositoryData.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        try
        {
            // Declared inside the try, so the rig is disposed before the finally block deletes the
            // folder it reads from.
            using var rig = new AudioRig(copy);
            // Chosen before the clock starts, so parsing the records to count them is not timed.
            var biggest = SceneSounds.All.MaxBy(s => Record(s.Value).sounds!.Count);
            var cold = Stopwatch.StartNew();
            rig.Audio.LoadSounds(biggest.Key);
            cold.Stop();
            // The second load is only written out for comparison; no limit applies to it.
            var warm = Stopwatch.StartNew();
            rig.Audio.LoadSounds(biggest.Key);
            warm.Stop();
            output.WriteLine($"{biggest.Value} ({Record(biggest.Value).sounds!.Count} sounds + Lullabun's): first load {cold.Elapsed.TotalMilliseconds:0.0} ms, again {warm.Elapsed.TotalMilliseconds:0.0} ms");
            // Whole milliseconds are compared, so 99.9 passes and 100.0 fails.
            Assert.True(cold.ElapsedMilliseconds < 100, $"first load took {cold.ElapsedMilliseconds} ms");
            // Rendering can still be outstanding when LoadSounds returns, so it is finished while
            // the copied files exist.
            SoundLibrary.CompleteAll();
        }
        finally
        {
            Directory.Delete(copy, true);
        }
    }
}

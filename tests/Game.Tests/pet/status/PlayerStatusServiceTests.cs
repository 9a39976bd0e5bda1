/*
 * Tests the pet status as a service: what its static operations do when it does not exist, how a
 * second copy gives way, how level-up listeners come and go, and how missing picture records are
 * handled. These tests use a bare GameHost instead of a StatusRig, because several need a world in
 * which the status is absent or only half set up. What happened is read mostly from the log, so
 * the exact text of a message is part of what is tested.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Tests.Support;
using static Lullabun.Game.Pet.PlayerStatus;
using ActivityID = Lullabun.Game.Pet.PlayerStatus.ActivityPopUp.ActivityID;

namespace Lullabun.Game.Tests.Pet.Status;

public sealed class PlayerStatusServiceTests : IDisposable
{
    private readonly GameHost game = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets its own host and log. The field
    /// above is set before this body runs, so the host exists when the log service is asked for;
    /// PlayerStatus is deliberately not made here.
    /// </summary>
    public PlayerStatusServiceTests() => GameHost.Service<LogManager>();

    public void Dispose() => game.Dispose();

    private int Count(string line) => game.Log.Lines.Count(l => l.text == line);

    /// <summary>
    /// Operations without a result return 0, and the yes-or-no one is turned into 1 or 0, so a
    /// single comparison with 0 serves the whole table.
    /// </summary>
    public static TheoryData<string, Func<object>> StaticOperations => new()
    {
        { "SetPlayer", () => { SetPlayer(null!); return 0; } },
        { "GetSleepValue", () => GetSleepValue() },
        { "GetHungerValue", () => GetHungerValue() },
        { "GetTotalExperienceValue", () => GetTotalExperienceValue() },
        { "GetPerLevelExperienceValue", () => GetPerLevelExperienceValue() },
        { "GetLevelValue", () => GetLevelValue() },
        { "GetCurrentExperienceValue", () => GetCurrentExperienceValue() },
        { "AddExperience", () => { AddExperience(3); return 0; } },
        { "AddHungerPoints", () => { AddHungerPoints(3); return 0; } },
        { "AddSleepPoints", () => { AddSleepPoints(3); return 0; } },
        { "SetMaxHunger", () => { SetMaxHunger(); return 0; } },
        { "SetMaxSleep", () => { SetMaxSleep(); return 0; } },
        { "SetExperienceBar", () => { SetExperienceBar(new GameObject("bar").transform, InfoToVisualize.EXPERIENCE); return 0; } },
        { "IsShowingPopUp", () => IsShowingPopUp() ? 1 : 0 },
        { "AddListenerToLevelUp", () => { AddListenerToLevelUp(() => { }); return 0; } },
        { "QuitListenerToLevelUp", () => { QuitListenerToLevelUp(() => { }); return 0; } },
    };

    [Theory]
    [MemberData(nameof(StaticOperations))]
    public void WithoutTheServiceEachOperationSaysSoAndAnswersNothing(string operation, Func<object> call)
    {
        // The call is made only once, so the count of exactly one also catches an operation that
        // reports twice.
        Assert.Equal(0, Convert.ToInt32(call(), System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(Count("Error: PlayerStatus is null") == 1, operation + " did not report the missing service once");
    }

    [Fact]
    public void TheQuietOperationsAndTheServicesItCallsOnReportAsTheyShould()
    {
        // GetLevel also answers 0 without the service but logs nothing, unlike GetLevelValue,
        // which reports an error.
        Assert.Equal(0, GetLevel());
        Assert.Empty(game.Log.Lines);
        // The reward callback fails the test if it runs, so a video must not be granted when the
        // ad service is missing.
        AdsManager.ShowVideoReward(() => Assert.Fail("a video was granted with no ad service"));
        Assert.Equal(1, Count("Error: AdsManager is null"));
    }

    [Fact]
    public void ASecondCopyLeavesQuietlyAndTheFirstKeepsItsValues()
    {
        var first = PlayerStatusBuilder.Build();
        // Changed from its starting value so that the last check can tell the first copy's hunger
        // from a fresh one's.
        first.hungerBarValue = 2;
        var second = PlayerStatusBuilder.Build();
        game.host.Step();
        Assert.Same(first, PlayerStatus.GetInstance());
        // The variable still holds a reference, but a destroyed engine object compares equal to
        // null, which is why == is used here.
        Assert.True(second == null);
        Assert.Equal(2, GetHungerValue());
        Assert.DoesNotContain(game.Log.Lines, l => l.text.Contains("duplicated", StringComparison.Ordinal));
    }

    [Fact]
    public void LevelUpListenersComeAndGoAndAMissingOneIsAWarning()
    {
        GameHost.Service<SaveManager>();
        PlayerStatusBuilder.Build();
        game.host.Step(2);
        var calls = 0;
        Action listener = () => calls++;
        AddListenerToLevelUp(listener);
        AddListenerToLevelUp(null);
        QuitListenerToLevelUp(null);
        // Ten points reach level 1 with the listener in place, and ten more reach level 2 after it
        // has been taken away: two levels but one call. The two null listeners give one warning
        // each and do not disturb the real one.
        AddExperience(10);
        QuitListenerToLevelUp(listener);
        AddExperience(10);
        Assert.Equal((1, 2), (calls, GetLevelValue()));
        Assert.Equal(2, Count("Warning: _event is null"));
    }

    /// <summary>
    /// No record at all, a record without a list, and a list holding an empty entry and one without
    /// a sprite. The first two are reported; the last is passed over without an error.
    /// </summary>
    public static TheoryData<ScriptableActivities?, string?> Records => new()
    {
        { null, "Error: ScriptableActivities is null" },
        { new ScriptableActivities { activities = null }, "Error: Activity list is null" },
        { new ScriptableActivities { activities = [null!, new(ActivityID.SLEEP, null)] }, null },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void AMissingPictureRecordIsReportedAndTheBubbleGoesOnWithoutPictures(ScriptableActivities? record, string? report)
    {
        var go = new GameObject("PlayerStatus");
        // The object is inactive while it is put together, so PlayerStatus does not wake until its
        // activities are set. Activating it is what reads the record and logs any report.
        go.SetActive(false);
        ThoughtBubble.Build(go.transform);
        var status = go.AddComponent<PlayerStatus>();
        status.activities = record;
        go.SetActive(true);

        if (report is not null) Assert.Equal(1, Count(report));
        // Leaves room only for the expected report. In the row where that is null, any error line
        // fails the test.
        Assert.DoesNotContain(game.Log.Lines, l => l.text.StartsWith("Error: ", StringComparison.Ordinal) && l.text != report);
        // The bubble must open even so, only with an empty picture.
        status.SelectActivity();
        Assert.True(status.activityPopUp!.IsShown());
        Assert.Null(status.activityPopUp.activityImage!.sprite);
    }

    [Fact]
    public void TheFirstPictureOfAnActivityWins()
    {
        var first = Sprite.Create(new Texture2D(2, 2));
        var second = Sprite.Create(new Texture2D(2, 2));
        var go = new GameObject("PlayerStatus");
        go.SetActive(false);
        var status = go.AddComponent<PlayerStatus>();
        // Both entries are for the same activity, so adding them blindly to a dictionary would
        // throw and overwriting would keep the second. The two sprites are separate objects, so
        // Same can tell which one was kept.
        status.activities = new ScriptableActivities { activities = [new(ActivityID.CAKE_MAKING, first), new(ActivityID.CAKE_MAKING, second)] };
        go.SetActive(true);
        Assert.Same(first, status.activityPopUp!.activitySprites[ActivityID.CAKE_MAKING]);
    }
}

using Lullabun.Game.Core;
using Lullabun.Game.Minigames.Dishwashing;
using Lullabun.Game.Minigames.Shower;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tests.Support;
using State = Lullabun.Game.Minigames.Dishwashing.DishWashingController.DishWashingGameState;

namespace Lullabun.Game.Tests.Minigames.Dishwashing;

/// <summary>The sink opened the way a launch opens it, with a child's finger: take the sponge, rub the dish, take the
/// shower and drag it, let go.</summary>
public sealed class DishWashingRig : IDisposable
{
    public readonly GameHost game = new();
    public readonly AnalyticsRecorder analytics = new();

    public HeadlessHost Host => game.host;
    public DishWashingController Sink { get; private set; } = null!;
    public AudioManager Audio => AudioManager.GetInstance()!;

    /// <summary>Opens the sink; <paramref name="prepare"/> writes the saved game first.</summary>
    public DishWashingRig(Action? prepare = null)
    {
        if (prepare is not null)
        {
            prepare();
            Preferences.Save();
            game.Restart();
        }
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(SceneNames.Dishwashing));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Dishwashing && CustomInputManager.inputAllowed, 3), "the sink did not open");
        SaveManager.SetData(SaveManager.BOOL_Data.ANALYTICS_ALLOWED, true);
        AnalyticsManager.analyticsAllowed = true;
        Sink = EngineObject.FindObjectOfType<DishWashingController>()!;
        Assert.True(Host.RunUntil(() => Sink.actualDishState == State.TAKE_SOAP, 2), "the first dish did not come to the sink");
    }

    public State StateNow => Sink.actualDishState;

    public static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 SoapPoint => ScreenOf(Sink.soap!.position);
    public Vector2 DishPoint => ScreenOf(Sink.dishFinalPos!.position);
    public Vector2 ShowerPoint => ScreenOf(Sink.showerTr!.position + new Vector3(0f, -1.6f, 0f));

    public void Down(Vector2 at)
    {
        Host.PointerDown(at);
        Host.Step();
    }

    public void Up(Vector2 at)
    {
        Host.PointerUp(at);
        Host.Step();
    }

    /// <summary>Moves the held finger to and fro across <paramref name="around"/> for <paramref name="seconds"/>, a new
    /// point every frame.</summary>
    public void Scrub(Vector2 around, double seconds, float reach = 60f)
    {
        var frames = (int)Math.Round(seconds / Host.frameSeconds);
        for (var i = 0; i < frames; i++)
        {
            Host.PointerMove(around + new Vector2(i % 2 == 0 ? -reach : reach, (i % 3 - 1) * 10f));
            Host.Step();
        }
    }

    /// <summary>Takes the sponge and rubs the dish for <paramref name="seconds"/>; the finger stays down.</summary>
    public void TakeSoapAndRub(double seconds)
    {
        Down(SoapPoint);
        Assert.Equal(State.PUT_SOAP, StateNow);
        Scrub(DishPoint, seconds);
    }

    /// <summary>Soaps the current dish all over and lets go; the shower comes down.</summary>
    public void SoapTheDish()
    {
        TakeSoapAndRub(Sink.soapingTime + 0.5);
        Up(DishPoint);
        Assert.True(Host.RunUntil(() => StateNow == State.SHOWER, 2), "the shower did not come down after soaping");
    }

    /// <summary>Takes the shower and sways it over the dish until the dish is clean.</summary>
    public void RinseTheDish()
    {
        Down(ShowerPoint);
        Assert.True(Sink.showerActive, "the shower was not taken");
        var start = ShowerPoint;
        var frames = 0;
        while (StateNow == State.SHOWER && frames++ < 600)
        {
            Host.PointerMove(start + new Vector2(MathF.Sin(frames * 0.1f) * 80f, 0f));
            Host.Step();
        }
        Up(start);
    }

    /// <summary>One whole dish, from the sponge to the clean dish sliding away (or the last one shining).</summary>
    public void WashOneDish()
    {
        SoapTheDish();
        RinseTheDish();
        Assert.True(Host.RunUntil(() => StateNow is State.TAKE_SOAP || Sink.rewarded, 6), "the next dish did not come, nor the reward");
    }

    public bool TapHeld => Audio.IsHoldingSpecificSound(SoundID.TAP_WATERING);

    public bool Logged(string line) => Host.Log.Lines.Any(l => l.text == line);

    public void Dispose()
    {
        analytics.Dispose();
        game.Dispose();
    }
}

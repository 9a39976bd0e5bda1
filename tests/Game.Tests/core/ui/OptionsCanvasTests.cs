/*
 * Opens the entrance through a rig and works the options panel by tapping its buttons, then reads
 * the effect from the panel, the audio service, the saved data and the shop. The panel is reached
 * through the static OptionsCanvas.current, which exists only once a room is open. Taps are
 * followed by some game time, because panels fade and sounds stop over frames. Settings changed on
 * static members, such as the privacy address, are put back by the test that changed them.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tests.Rooms.Entrance;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Core.UI;

public sealed class OptionsCanvasTests
{
    /// <summary>
    /// Stands in for the system's browser: it keeps each address it is asked to open, so nothing
    /// leaves the test.
    /// </summary>
    private sealed class Recorder : IUrlOpener
    {
        public readonly List<string> opened = new();
        public void Open(Uri address) => opened.Add(address.AbsoluteUri);
    }

    private static OptionsCanvas Options => OptionsCanvas.current ?? throw new InvalidOperationException("no options panel");

    /// <summary>
    /// The alpha is read from the content child of the general canvas, because that group is what
    /// the panel's animation fades.
    /// </summary>
    private static float GeneralAlpha(EntranceRig rig) =>
        rig.Canvases.generalCanvas!.transform.Find(RoomCanvasAnimations.Content)!.GetComponent<CanvasGroup>()!.alpha;

    private static void OpenPanel(EntranceRig rig)
    {
        rig.Tap(rig.Button("Options"));
        // The fade needs game time; the callers compare alpha to two decimals after this wait, so
        // a shorter one could catch it half way.
        rig.Host.Run(0.6);
        Assert.True(RoomPanels.IsOptionsOpen());
    }

    [Fact]
    public void TheGearOpensThePanelOverAHiddenGeneralCanvasAndBackBringsItBack()
    {
        using var rig = new EntranceRig().Open();
        Assert.False(RoomPanels.IsOptionsOpen());
        OpenPanel(rig);
        Assert.Equal(0f, GeneralAlpha(rig), 2);

        rig.Tap(rig.Button("Options back"));
        rig.Host.Run(0.6);
        Assert.False(Options.IsOpen());
        Assert.Equal(1f, GeneralAlpha(rig), 2);
    }

    [Fact]
    public void SoundSwitchedOffIsSavedSilencesEverythingAndHoldsAfterARestart()
    {
        using var rig = new EntranceRig().Open();
        var audio = EngineObject.FindObjectOfType<AudioManager>()!;
        Assert.True(AudioManager.SoundEnabled);
        OpenPanel(rig);
        var tick = Options.tickOnOff!;
        Assert.True(tick.enabled);

        var channels = new List<AudioSource>();
        // Inactive children are included, so a channel is found whether or not its object is
        // active at this moment.
        audio.GetComponentsInChildren(channels, true);
        AudioManager.PlayMusic(MusicID.ACTIVITY);
        rig.Host.Run(1.0);
        // The pet's sound starts a second after the music, right before the check, so that both
        // are heard when the switch is pressed.
        AudioManager.PlayLullabunSound(SoundID.IDLE_BASIC);
        rig.Host.Step();
        // Single throws if a channel is missing or its name occurs twice, so a renamed channel
        // fails here and does not pass as silent.
        AudioSource Channel(string name) => channels.Single(c => c.name == name);
        Assert.True(Channel("Music").isPlaying && Channel("LB Sounds").isPlaying);
        rig.Tap(rig.Button("Sound"));
        rig.Host.Run(2.5);

        Assert.False(tick.enabled);
        Assert.False(AudioManager.SoundEnabled);
        Assert.False(AudioManager.MusicEnabled);
        Assert.False(SaveManager.GetData(SaveManager.BOOL_Data.SOUND_ENABLED));
        // The switch stops the room's tune and every sound channel (a looping pool sound is the service's own to end).
        foreach (var name in new[] { "Music", "Sounds", "LB Sounds" }) Assert.False(Channel(name).isPlaying, name + " still plays");

        rig.game.Restart();
        // After the restart the static switch is on again, so the silence found once the room
        // opens can only come from the saved setting.
        Assert.True(AudioManager.SoundEnabled);
        rig.Open();
        Assert.False(AudioManager.SoundEnabled);
        Assert.False(AudioManager.MusicEnabled);
        Assert.False(Options.tickOnOff!.enabled);

        // And on again: saved and heard.
        OpenPanel(rig);
        rig.Tap(rig.Button("Sound"));
        rig.Host.Step(2);
        Assert.True(AudioManager.SoundEnabled && AudioManager.MusicEnabled && Options.tickOnOff!.enabled);
        Assert.True(SaveManager.GetData(SaveManager.BOOL_Data.SOUND_ENABLED));
    }

    [Fact]
    public void TheCoinOpensTheShopOnTheEntrancesCounterAndClosesThePanel()
    {
        using var rig = new EntranceRig().Open();
        OpenPanel(rig);
        rig.Tap(rig.Button("Shop"));
        rig.Host.Run(0.6);
        // The shop must hold the very text object of the entrance's counter, so that coins bought
        // there show up in this room.
        Assert.Same(rig.Canvases.coinsTopText, Shop.nextCoinsText);
        Assert.True(Shop.IsOpen());
        Assert.False(Options.IsOpen());
    }

    [Theory]
    [InlineData("https://example.org/our-privacy", "https://example.org/our-privacy")]
    [InlineData("file:///etc/passwd", null)]
    public void TheShieldOpensOnlyTheConfiguredWebPage(string configured, string? expected)
    {
        var recorder = new Recorder();
        OptionsCanvas.privacyPolicyUrl = configured;
        Application.urlOpener = recorder;
        try
        {
            using var rig = new EntranceRig().Open();
            OpenPanel(rig);
            rig.Tap(rig.Button("Privacy"));
            rig.Host.Step(2);
            // A null expectation means that no address at all may be opened: the https page goes
            // through, and the file address is refused.
            Assert.Equal(expected is null ? [] : [expected], recorder.opened);
            Assert.True(Options.IsOpen());
        }
        finally
        {
            // The address and the opener are static, so they are restored even when an assertion
            // fails. The rig lives inside the try block and is already disposed by then.
            OptionsCanvas.privacyPolicyUrl = OptionsCanvas.DefaultPrivacyPolicyUrl;
            Application.urlOpener = null;
        }
    }

    [Fact]
    public void ASwitchWithoutItsTickSaysSoAndChangesNothing()
    {
        using var rig = new EntranceRig().Open();
        Options.tickOnOff = null;
        // The method is called directly, because this is about the missing tick and not about the
        // button.
        Options.SoundOnOff();
        Assert.True(rig.game.Log.Contains(LogLevel.Error, "TickOnOff is null"));
        Assert.True(AudioManager.SoundEnabled);
        Assert.True(SaveManager.GetData(SaveManager.BOOL_Data.SOUND_ENABLED));
    }
}

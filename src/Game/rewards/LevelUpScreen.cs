using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Rewards;

/// <summary>The panel that celebrates a new level; while it shows, ordinary sounds and room taps wait.</summary>
public sealed partial class LevelUpScreen : PersistentService<LevelUpScreen>
{
    /// <summary>True from just before the panel shows until it has closed.</summary>
    public static bool isShowing;

    protected override void Awake() => ClaimInstance();

    /// <summary>Shows the panel for the level the pet status holds now.</summary>
    public static void ShowScreen()
    {
        var screen = instance;
        if (screen is null)
        {
            LogManager.Log("LevelUpScreen instance is null.", LogManager.LogType.ERROR);
            // The caller marked the panel as showing; with no panel that mark would silence the game for the rest of the run.
            isShowing = false;
            return;
        }
        screen.CustomShowScreen();
    }

    // The panel itself arrives with the level-up screen.
    partial void CustomShowScreen();
}

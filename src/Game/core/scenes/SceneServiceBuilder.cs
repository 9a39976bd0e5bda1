/*
 * Assembles the scene service in code: a canvas, three child objects for the covers, then the
 * SceneManager component on the canvas itself. Child order is the contract, because the service
 * finds its covers by index. The animator state names must equal those the transition classes
 * watch, or a cover would never count as finished. Both drawn covers are left inactive until Play
 * switches them on.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Core.Scenes;

/// <summary>Builds the scene service with its three covers: none for the boot, a soft fade between rooms, and the activity picture into games.</summary>
public static class SceneServiceBuilder
{
    public const int CoverSortingOrder = 1000;
    private const float CoverSeconds = 0.45f;

    public static SceneManager Build()
    {
        var canvas = UiFactory.Canvas("SceneManager", CoverSortingOrder);
        var root = canvas.transform;
        // An empty object that holds index 0, so that the two real covers land on 1 and 2.
        new GameObject("Splash transition", typeof(RectTransform)).transform.SetParent(root, false);
        BetweenRoomsCover(root);
        ActivityCover(root);
        // Added after the covers, since its Awake looks them up by index and gets null for any not
        // yet there. The pictures can follow later because they are read only when a mini-game
        // load starts.
        var service = canvas.gameObject.AddComponent<SceneManager>();
        service.dishActivity = ActivityPictures.DishWashing();
        service.wateringActivity = ActivityPictures.Watering();
        service.cakeActivity = ActivityPictures.Cake();
        service.sleepActivity = ActivityPictures.Sleep();
        service.cameraActivity = ActivityPictures.Camera();
        service.dressActivity = ActivityPictures.Dressing();
        return service;
    }

    private static void BetweenRoomsCover(Transform root)
    {
        var cover = UiFactory.Fill(root, "Between rooms cover");
        UiFactory.Picture(cover, BootArt.GateBackground(), Color.white);
        cover.gameObject.AddComponent<CanvasGroup>();
        // The name is also the path the scale tracks below use, so renaming the object means
        // renaming it there.
        var face = UiFactory.Picture(cover, "Lullabun", BootArt.SplashTitle(), Color.white, Vector2.Zero, new Vector2(560, 560));
        face.raycastTarget = false;
        var controller = new AnimatorController("Between rooms cover");
        // The empty path targets the cover itself, so its CanvasGroup fades the backdrop and the
        // face together. The face grows from 0.8 to 1 on the way in and on to 1.15 on the way out.
        controller.AddLayer("Base")
            .State("MinigamesTransitionAnimation_FadeIn", new AnimationClip("FadeIn", CoverSeconds)
                .Float<CanvasGroup>("", "alpha", (0f, 0f), (CoverSeconds, 1f))
                .Scale("Lullabun", (0f, new Vector3(0.8f)), (CoverSeconds, Vector3.One)))
            .State("MinigamesTransitionAnimation_FadeOut", new AnimationClip("FadeOut", CoverSeconds)
                .Float<CanvasGroup>("", "alpha", (0f, 1f), (CoverSeconds, 0f))
                .Scale("Lullabun", (0f, Vector3.One), (CoverSeconds, new Vector3(1.15f))));
        cover.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        cover.gameObject.SetActive(false);
    }

    private static void ActivityCover(Transform root)
    {
        var cover = UiFactory.Fill(root, "Activity cover");
        // The activity picture must be the cover's first child; the backdrop is the cover's own picture.
        var icon = UiFactory.Picture(cover, "Icon", null, Color.white, new Vector2(0, 60), new Vector2(640, 640));
        icon.raycastTarget = false;
        UiFactory.Picture(cover, BootArt.GateBackground(), Color.FromHex("#FFF0F6"));
        cover.gameObject.AddComponent<CanvasGroup>();
        var controller = new AnimatorController("Activity cover");
        // The cover is opaque at 0.45 seconds, while the icon overshoots to scale 1.08 and 4
        // degrees, then settles at 1 and 0 by 0.6. WatchState waits for 0.99 of the whole clip, so
        // loading starts after the icon has all but settled.
        controller.AddLayer("Base")
            .State("Transition_Enter", new AnimationClip("Enter", CoverSeconds + 0.15f)
                .Float<CanvasGroup>("", "alpha", (0f, 0f), (CoverSeconds, 1f))
                .Scale("Icon", (0f, new Vector3(0.2f)), (CoverSeconds, new Vector3(1.08f)), (CoverSeconds + 0.15f, Vector3.One))
                .Rotation("Icon", (0f, new Vector3(0, 0, -25)), (CoverSeconds, new Vector3(0, 0, 4)), (CoverSeconds + 0.15f, Vector3.Zero)))
            .State("Transition_Exit", new AnimationClip("Exit", CoverSeconds)
                .Float<CanvasGroup>("", "alpha", (0f, 1f), (CoverSeconds, 0f))
                .Scale("Icon", (0f, Vector3.One), (CoverSeconds, new Vector3(1.3f))));
        cover.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        cover.gameObject.SetActive(false);
    }
}

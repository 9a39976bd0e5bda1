/*
 * Puts the whole cake factory together in code, in one call to Build. The world comes first:
 * light, main camera, hall, machines, cake rig and effects, with the cake's layers hidden so that
 * the steps can bring them in. A second camera, switched off until the reward, is set up to draw
 * only the cake into a render texture. Last come the controller and its canvas, and the references
 * gathered on the way are handed to the controller's fields, which its steps, finale and reward
 * then work on.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// Builds the cake factory scene: soft toon light, the camera with its screen fitting, the factory hall and machines,
/// the cake on its plate on the belt (its sponge hidden until it drops from the hopper, its cream and cover waiting),
/// the effects, the cake camera that photographs the finished cake into a render texture, and the canvas.
/// </summary>
public static class CakeFactoryScene
{
    public static readonly Vector3 CameraAt = new(0f, 6.6f, -14.5f), LookAt = new(0f, 0.75f, 0f);
    /// <summary>
    /// Where the slice ends up in the finale: level with the plate's top, to one side and nearer
    /// the camera, which stands at negative z.
    /// </summary>
    public static readonly Vector3 PortionAt = new(1.0f, CakeRig.PlateTop, -0.45f);
    /// <summary>
    /// Both sides of the square render texture; the controller reads the size from the texture, so
    /// the picture follows a change here.
    /// </summary>
    public const int PictureSize = 512;

    public static void Build()
    {
        RenderSettings.ambientSkyColor = new Color(0.64f, 0.6f, 0.68f);
        RenderSettings.ambientGroundColor = new Color(0.52f, 0.48f, 0.52f);
        var sun = new GameObject("Soft light").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(44f, 24f, 0f);
        sun.color = new Color(1f, 0.97f, 0.92f);
        sun.intensity = 0.92f;

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = CameraAt;
        camera.transform.LookAt(LookAt);
        camera.fieldOfView = CameraAspectRatio.NormalFieldOfView;
        camera.backgroundColor = Color.FromHex("#E9FBF3");
        camera.gameObject.AddComponent<CameraAspectRatio>();
        camera.gameObject.AddComponent<CakeCameraFraming>().lookAt = LookAt;

        var world = new GameObject("Cake factory").transform;
        var machines = CakeFactoryArt.Build(world);
        // The first biscuit and the first cream only give the rig materials to start with. Both
        // tables need a first entry with at least one material, or building the scene fails here.
        var rig = CakeRig.Build(world, "Cake", withSlice: true, CakeMeshes.SliceFrom, CakeMeshes.SliceTo,
            CakeTables.Biscuits().biscuits![0]!.mat[0], CakeTables.Creams().creams![0]!.mat[0]);
        // The finale's turn starts from this same constant; another angle here would make the cake
        // jump as the turn begins.
        rig.root.localEulerAngles = new Vector3(0f, CakeFactoryController.TurnFrom, 0f);
        foreach (var part in rig.biscuitParts) part.gameObject.SetActive(false);
        // The cream is hidden by its scale, not switched off, because StepRoutine switches on the
        // sponge and the cover but only plays an animation for the cream.
        foreach (var cream in rig.creamLayers) cream.localScale = Vector3.Zero;
        foreach (var part in rig.coverParts) part.gameObject.SetActive(false);
        var animator = rig.animated.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = CakeAnimations.Controller();
        // Sits on the same object as the Animator, where animation events look for the methods
        // they call.
        rig.animated.gameObject.AddComponent<CakeFactorySounds>();

        var portion = SceneNodes.Node("Cake portion position", world, PortionAt);
        var effects = SceneNodes.Node("Effects", world, Vector3.Zero);
        var coverGlitter = CakeEffects.CoverGlitter(effects, new Vector3(0f, 3.3f, 0f));
        var sparkles = CakeEffects.DecorationSparkles(effects, new Vector3(0f, CakeRig.TopHeight + 0.6f, 0f));
        // The two sources mirror each other at x -3.4 and 3.4, and their directions lean inwards
        // so the confetti meets over the cake.
        var confetti = new List<ParticleSystem>
        {
            CakeEffects.Confetti(effects, "Confetti left", new Vector3(-3.4f, 0.4f, -1.2f), new Vector3(0.45f, 1f, 0.1f)),
            CakeEffects.Confetti(effects, "Confetti right", new Vector3(3.4f, 0.4f, -1.2f), new Vector3(-0.45f, 1f, 0.1f)),
        };
        var fireworks = new List<ParticleSystem>();
        // Celebrate sets these off in list order. Their positive z puts them behind the cake as
        // seen from the main camera, and the tint index wraps round if there are fewer tints than
        // bursts.
        Vector3[] bursts = [new(-2.4f, 6.2f, 2f), new(2.3f, 6.8f, 2f), new(-0.6f, 7.3f, 2.2f), new(1.2f, 5.6f, 1.8f)];
        for (var i = 0; i < bursts.Length; i++)
            fireworks.Add(CakeEffects.Firework(effects, "Fireworks " + i, bursts[i], CakeEffects.FireworkTints[i % CakeEffects.FireworkTints.Length]));

        var texture = new RenderTexture(PictureSize, PictureSize) { name = "Cake picture" };
        var cakeCamera = new GameObject("Cake camera").AddComponent<Camera>();
        cakeCamera.transform.SetParent(world, false);
        cakeCamera.transform.position = new Vector3(0.3f, 3.7f, -5.4f);
        cakeCamera.transform.LookAt(new Vector3(0.4f, 0.75f, 0f));
        cakeCamera.fieldOfView = 44f;
        cakeCamera.targetTexture = texture;
        // The solid PictureKey backdrop is what ClearBackground later cuts away, so the clear mode
        // and the colour must stay as they are for the cut to work.
        cakeCamera.clearFlags = CameraClearFlags.SolidColor;
        cakeCamera.backgroundColor = CakeFactoryController.PictureKey;
        // The mask has one bit per layer, so layer 8 would give 256. Only the cake's layer is
        // drawn; the hall and the belt stay out of the picture and leave the key colour there.
        cakeCamera.cullingMask = 1 << CakeRig.CakeLayer();
        cakeCamera.depth = -10f;
        // Reward switches it on for the picture alone, so nothing is drawn into the texture during
        // play.
        cakeCamera.gameObject.SetActive(false);

        var root = new GameObject("Cake factory canvas root");
        var controller = root.AddComponent<CakeFactoryController>();
        var ui = CakeFactoryCanvas.Build(root.transform, controller);

        // The controller's Awake builds the first page from the biscuits and returns early without
        // them, so the tables have to be in place before it runs.
        controller.biscuits = CakeTables.Biscuits();
        controller.creams = CakeTables.Creams();
        controller.covers = CakeTables.Covers();
        controller.toppings = CakeTables.Toppings();
        controller.decorations = CakeTables.Decorations();
        controller.boxes = CakeTables.Boxes();
        controller.cakeTransform = rig.root;
        controller.biscuitParts = rig.biscuitParts;
        controller.creamParts = rig.creamParts;
        controller.coverParts = rig.coverParts;
        controller.trTopping = rig.trTopping;
        controller.trDecoration = rig.trDecoration;
        controller.cakePortionPos = portion;
        controller.cakeAnimator = animator;
        controller.coverParticleSystem = coverGlitter;
        controller.decorationParticleSystem = sparkles;
        controller.confettiParticleSystem = confetti;
        controller.fireworkdParticleSystem = fireworks;
        controller.cakeCamera = cakeCamera;
        controller.cakeRenderTexture = texture;
        controller.buttonsParent = ui.buttons;
        controller.downBar = ui.downBar;
        controller.title = ui.title;
        controller.coinsText = ui.coins;
        controller.canvas = ui.canvas;
        controller.machines = machines;
    }
}

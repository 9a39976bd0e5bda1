using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rooms.Bedroom;

/// <summary>
/// What every bedroom's controller shares, the first visit's as much as the house's: the two views (the room, and
/// Lullabun in her bed, each with its camera, objects and screen), the lamp with its four looks and its glow, the warm
/// light in bed and the dark screen, the night look, and the tap's ray from the camera of the view that is shown.
/// </summary>
public abstract class BedroomControllerBase : RoomController
{
    public const float DefaultLampGlowSeconds = 5f;

    public Camera? generalRoomCamera, inBedCamera;
    public GameObject? generalViewRoot, inBedViewRoot;
    public GameObject? generalUI, inBedUI;
    public MeshRenderer? lampMeshRenderer;
    public Material? turnOnMaterial, turnOffMaterial, interactableTurnOnMaterial, interactableTurnOffMaterial;
    public GameObject? lightInBedPanel, uiTurnOffLights;
    public BedroomStates bedRoomState = BedroomStates.GENERAL;
    public bool lightIsTurned = true;
    public float timeForLampEffect = DefaultLampGlowSeconds;

    /// <summary>The day and night look of the room.</summary>
    public BedroomNight night = new();

    protected RoomGlow? lampGlow;

    public bool lampGlowIsRunning => lampGlow?.isRunning ?? false;
    public float counterForLampEffect => lampGlow?.counter ?? 0f;

    /// <summary>Lullabun lying in the bed.</summary>
    protected abstract BedroomSleepingLullabun? InBedPet { get; }

    protected void MakeLampGlow() => lampGlow = new RoomGlow(lampMeshRenderer, timeForLampEffect);

    /// <summary>Casts the tap's ray from the camera of the view shown and answers how many tags it met; without a
    /// camera the tap is reported and ignored.</summary>
    protected int TapTags()
    {
        var from = bedRoomState == BedroomStates.IN_BED ? inBedCamera : generalRoomCamera;
        if (cam == null || from == null)
        {
            LogManager.Log("Camera is null", LogManager.LogType.ERROR);
            return 0;
        }
        return Raycast(from, Input.mousePosition.X, Input.mousePosition.Y);
    }

    /// <summary>The view in bed takes the screen (its camera, objects and screen, and Lullabun lying in the bed) or the
    /// room's view takes it back; what goes is hidden before what comes is shown.</summary>
    protected void ShowView(bool inBed)
    {
        if (inBed)
        {
            Show(generalUI, generalViewRoot, generalRoomCamera, false);
            Show(inBedUI, inBedViewRoot, inBedCamera, true);
            InBedPet?.gameObject.SetActive(true);
            return;
        }
        Show(inBedUI, inBedViewRoot, inBedCamera, false);
        Show(generalUI, generalViewRoot, generalRoomCamera, true);
    }

    private static void Show(GameObject? ui, GameObject? objects, Camera? camera, bool shown)
    {
        ui?.SetActive(shown);
        objects?.SetActive(shown);
        if (camera is not null) camera.enabled = shown;
    }

    /// <summary>The lamp's switch: its sound, its glowing look, the warm light or the dark screen, the night look, and
    /// Lullabun in bed falls asleep or wakes.</summary>
    protected void SwitchLamp(bool on)
    {
        AudioManager.PlaySound(on ? SoundID.TURN_LIGHT_ON : SoundID.TURN_LIGHT_OFF, false);
        SetMaterial(lampMeshRenderer, on ? interactableTurnOnMaterial : interactableTurnOffMaterial);
        lightInBedPanel?.SetActive(on);
        uiTurnOffLights?.SetActive(!on);
        night.Apply(on);
        if (on) InBedPet?.Wakeup();
        else InBedPet?.Sleep();
    }

    protected void SetLampForLight() => SetMaterial(lampMeshRenderer, lightIsTurned ? interactableTurnOnMaterial : interactableTurnOffMaterial);

    /// <summary>Dresses the lamp for the view and light: in bed it wears a glowing look and the warm light or the dark
    /// screen shows; in the room it wears its plain look (the room has its own night look). Its glow starts over.</summary>
    protected void DressLamp()
    {
        lampGlow?.Stop();
        if (lampGlow is not null) lampGlow.counter = 0f;
        interactableTurnOnMaterial?.SetFloat(Material.GlowProperty, 0f);
        interactableTurnOffMaterial?.SetFloat(Material.GlowProperty, 0f);
        if (bedRoomState == BedroomStates.IN_BED)
        {
            SetLampForLight();
            lightInBedPanel?.SetActive(lightIsTurned);
            uiTurnOffLights?.SetActive(!lightIsTurned);
        }
        else
        {
            uiTurnOffLights?.SetActive(false);
            lightInBedPanel?.SetActive(false);
            SetMaterial(lampMeshRenderer, lightIsTurned ? turnOnMaterial : turnOffMaterial);
        }
        night.Apply(lightIsTurned);
    }

    protected static void SetMaterial(MeshRenderer? renderer, Material? material)
    {
        if (renderer is not null && material is not null) renderer.material = material;
    }
}

using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;
using static Lullabun.Game.Minigames.Garden.ScriptableSeed;

namespace Lullabun.Game.Minigames.Garden;

// What the child does here: buy seeds and plots, harvest, open the shop and go back to the garden.
public sealed partial class GardeningController
{
    public const string SlotLayer = "Slot";
    public const string SlotTag = "Slot";
    public const float BannerSeconds = 2f;

    /// <summary>Whether a tap or a button may act: input is open, no panel lies over the scene and no scene change runs.</summary>
    public static bool MayAct() =>
        CustomInputManager.inputAllowed && !FinalRewardCoinsScreen.isShowing && !LevelUpScreen.isShowing && !Shop.IsOpen() &&
        !SceneManager.IsTransitionRunning();

    /// <summary>Seed button <paramref name="row"/>: pays (coins or a video) and plants in the first free plot.</summary>
    public void BuySeed(int row)
    {
        if (!MayAct() || seedScriptable?.seeds is not { } rows || (uint)row >= (uint)rows.Count || rows[row] is not { } seed) return;
        if (FirstEmpty() is null)
        {
            AudioManager.PlaySound(SoundID.UI_CANT_PURCHASE_ITEM, false);
            ShowBanner(TraductionID.NO_SLOT_AVAILABLE, slotTweens);
            return;
        }
        if (seed.buyWithAds)
        {
            AdsManager.ShowVideoReward(seedRewards[row]);
            return;
        }
        if (!SaveManager.SpendCoins(Math.Max(0, seed.price), "GARDEN_SEED " + seed.seedID, false)) return;
        experienceGained++;
        if (row < 9) SaveManager.SetData(SaveManager.BOOL_Data.SEED_1_PURCHASED + row, true);
        FirstEmpty()!.Plant(seed.seedID);
    }

    private void PlantFromVideo(Seed seed)
    {
        // The video took its time; a plot is looked for again when it rewards.
        if (FirstEmpty() is not { } plot)
        {
            LogManager.Log("No free plot for " + seed.seedID + " after its video", LogManager.LogType.WARNING);
            return;
        }
        experienceGained++;
        plot.Plant(seed.seedID);
    }

    private GardenSlot? FirstEmpty()
    {
        for (var i = 0; i < slots.Length; i++)
            if (slots[i] != null && slots[i].slotState == GardenSlot.SlotState.EMPTY) return slots[i];
        return null;
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || !MayAct() || EventSystem.current.IsPointerOverGameObject()) return;
        var camera = cam != null ? cam : Camera.main;
        if (camera is null) return;
        var point = Input.mousePosition;
        var ray = camera.ScreenPointToRay(new Vector3(point.X, point.Y, -camera.transform.position.Z));
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, LayerMask.GetMask(SlotLayer))) return;
        if (!hit.transform.CompareTag(SlotTag)) return;
        var node = hit.transform.parent?.parent ?? hit.transform;
        if (node.GetComponent<GardenSlot>() is { } plot) TapPlot(plot);
    }

    /// <summary>A tap on a plot: a locked one is bought, a ripe one harvested; any other tells the reward screen its plant's name.</summary>
    public void TapPlot(GardenSlot plot)
    {
        if (plot.slotState == GardenSlot.SlotState.CLOSED)
        {
            BuyPlot(plot);
            return;
        }
        var name = plot.GetSeedName();
        if (collectedSeeds.GetValueOrDefault(plot.seedID)) FinalRewardCoinsScreen.SetInfoText(name);
        else
        {
            collectedSeeds[plot.seedID] = true;
            FinalRewardCoinsScreen.SetInfoText(TraductionID.NEW_PLANT_DISCOVERED, name);
        }
        if (plot.slotState != GardenSlot.SlotState.COLLECT)
        {
            plot.Wiggle();
            return;
        }
        CustomInputManager.inputAllowed = false;
        HideBanner();
        experienceGained += plot.Collect();
        FinalRewardCoinsScreen.isShowing = true;
        StartCoroutine(CanvasPause());
    }

    private void BuyPlot(GardenSlot plot)
    {
        var row = plot.Row;
        if (slotsScriptable is null || !slotsScriptable.TryPriceOf(row, out var price)) return;
        if (!SaveManager.SpendCoins(price, "GARDEN_SLOT " + row, false)) return;
        experienceGained++;
        SaveManager.SetData(plot.PurchasedKey, true);
        SaveManager.SaveData();
        if (infoImage != null) infoImage.sprite = null;
        ShowBanner(TraductionID.NEW_SLOT_AVAILABLE, newSlotTweens);
        plot.SetSlotState(GardenSlot.SlotState.EMPTY);
    }

    /// <summary>The scene's canvas steps aside while the coin reward screen celebrates.</summary>
    private IEnumerator CanvasPause()
    {
        if (canvas != null) canvas.enabled = false;
        while (FinalRewardCoinsScreen.isShowing) yield return null;
        if (canvas != null) canvas.enabled = true;
    }

    /// <summary>The banner rises 50 units over two seconds with its message, then hides.</summary>
    private void ShowBanner(TraductionID id, List<Tween> running)
    {
        if (infoImage is null) return;
        if (infoText != null) Translator.GetTraduction(infoText, id);
        infoImage.gameObject.SetActive(true);
        for (var i = 0; i < running.Count; i++) running[i].Kill();
        running.Clear();
        var rect = (RectTransform)infoImage.transform;
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, yPos - 50f);
        var banner = infoImage.gameObject;
        running.Add(Tween.To(() => rect.anchoredPosition.Y, y => rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, y), yPos, BannerSeconds)
            .OnComplete(() => banner.SetActive(false)));
    }

    private void HideBanner() => infoImage?.gameObject.SetActive(false);

    /// <summary>The back button: the visit's experience goes to the pet once the garden has loaded.</summary>
    public void BackToGarden()
    {
        if (!MayAct()) return;
        AudioManager.PlaySound(SoundID.UI_BACK, false);
        AudioManager.StopMusic();
        StopAllCoroutines();
        for (var i = 0; i < slots.Length; i++) slots[i]?.StopAllCoroutines();
        var earned = experienceGained;
        SceneManager.LoadScene(SceneNames.Garden, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, () =>
        {
            if (earned > 0) PlayerStatus.AddExperience(earned);
        });
    }

    /// <summary>The coin counter opens the shop, which gives the listeners back when it closes.</summary>
    public void OpenShop()
    {
        if (!MayAct()) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        RoomCoins.OpenShop(coinsText);
    }
}

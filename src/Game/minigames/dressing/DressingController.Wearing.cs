using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Minigames.Dressing;

public sealed partial class DressingController
{
    /// <summary>The select button: wears the browsed item, buying it first when it is not owned.</summary>
    public void SelectDressing()
    {
        if (!CustomInputManager.inputAllowed) return;
        CustomInputManager.inputAllowed = false;
        var part = partSelected;
        var index = BrowsedIndex(part);
        var item = Item(part, index);
        if (item is null)
        {
            CustomInputManager.inputAllowed = true;
            return;
        }
        if (IsOwned(part, index) || (item.price == 0 && !item.buyWithAds))
        {
            AudioManager.PlaySound(SoundID.UI_CLICK, false);
            WearBrowsed();
        }
        else if (item.buyWithAds)
        {
            AdsManager.ShowVideoReward(() => Bought(part, index));
        }
        else if (SaveManager.SpendCoins(item.price, ClothReason + item._id, false))
        {
            Bought(part, index);
        }
        // A wear opens the input gate once its dressing animation is over.
        if (!isDressing) CustomInputManager.inputAllowed = true;
    }

    /// <summary>A purchase went through: the item is hers, counts one experience point, and she puts it on.</summary>
    private void Bought(int part, int index)
    {
        experienceGained++;
        SetOwned(part, index);
        if (priceText is not null) Say(priceText, TraductionID.SELECT);
        // The video may reward after the child moved on: she puts on what she paid for.
        if (partSelected == part) SetBrowsed(part, index);
        WearBrowsed();
    }

    /// <summary>Puts the browsed outfit on for good: stored, saved, and celebrated with the dressing animation.</summary>
    public void WearBrowsed()
    {
        CustomInputManager.inputAllowed = false;
        canPlayLookAnim = false;
        PutOn(Ribbon, ribbonIndex);
        PutOn(SupPart, supPartIndex);
        PutOn(InfPart, infPartIndex);
        SaveManager.SetData(SaveManager.INT_Data.PLAYER_RIBBON_INDEX, ribbonIndex);
        SaveManager.SetData(SaveManager.INT_Data.PLAYER_SUP_PART_INDEX, supPartIndex);
        SaveManager.SetData(SaveManager.INT_Data.PLAYER_INF_PART_INDEX, infPartIndex);
        SaveManager.SaveData();
        ShowPrice();
        ShowSelectButton(green: false);
        isDressing = true;
        StartCoroutine(DressAnimation());
    }

    private IEnumerator DressAnimation()
    {
        anim?.Play(LullabunCatalogue.DressState, 0, 0f);
        yield return WaitFor(LullabunCatalogue.DressState, 0.25f);
        if (particles is not null)
        {
            particles.Clear();
            particles.Play();
        }
        yield return WaitFor(LullabunCatalogue.DressState, 0.5f);
        canPlayLookAnim = true;
        var give = Time.timeAsDouble + 4.0;
        while (anim is not null && !anim.GetCurrentAnimatorStateInfo(0).IsName(LullabunCatalogue.IdleState) && Time.timeAsDouble < give)
            yield return null;
        particles?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        isDressing = false;
        CustomInputManager.inputAllowed = true;
    }

    /// <summary>The back button: to the bedroom, handing over the visit's experience once it has loaded.</summary>
    public void BackToBedroom()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        AudioManager.StopMusic();
        var gained = experienceGained;
        SceneManager.LoadScene(SceneNames.BedRoom, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, () =>
        {
            if (gained > 0) PlayerStatus.AddExperience(gained);
        });
    }

    public void OpenShop()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        RoomCoins.OpenShop(coinsText);
    }

    // --- coins ---

    /// <summary>The store's two coin listeners write into <paramref name="label"/> (or the wardrobe's own), which shows the balance at once.</summary>
    public void SetMoneyListeners(Text? label) => coins.Attach(label ?? coinsText);

    // --- keyboard shortcuts (for trying looks quickly) ---

    protected override void Update()
    {
        if (isDressing || Shop.IsOpen()) return;
        if (Input.GetKeyDown(KeyCode.Q)) Shortcut(Ribbon, 0);
        else if (Input.GetKeyDown(KeyCode.W)) Shortcut(Ribbon, 1);
        else if (Input.GetKeyDown(KeyCode.E)) Shortcut(SupPart, 0);
        else if (Input.GetKeyDown(KeyCode.R)) Shortcut(SupPart, 1);
        else if (Input.GetKeyDown(KeyCode.T)) Shortcut(InfPart, 0);
        else if (Input.GetKeyDown(KeyCode.Y)) Shortcut(InfPart, 1);
        else if (Input.GetKeyDown(KeyCode.U)) ShortcutAll(0);
        else if (Input.GetKeyDown(KeyCode.I)) ShortcutAll(1);
    }

    private void Shortcut(int part, int index)
    {
        if (index >= Count(Table(part))) return;
        SetBrowsed(part, index);
        PutOn(part, index);
        if (part == partSelected) ShowPrice();
        CustomInputManager.inputAllowed = true;
    }

    private void ShortcutAll(int index)
    {
        Shortcut(Ribbon, index);
        Shortcut(SupPart, index);
        Shortcut(InfPart, index);
    }
}

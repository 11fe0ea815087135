using System.Collections;
using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>
/// Evolves the player into the next era for all their coins; in the last era, once its opponent is beaten, sends them
/// back to the first era in a new dimension with a reward of gems.
/// </summary>
/// <remarks>
/// The prestige sequence runs on this component and shows its picture and gems outside the screen's root, so that
/// the screen hiding halfway (the reset clears to the main menu) cannot cut it short.
/// </remarks>
public sealed class MenuEvolution : MenuBase
{
    public const string CostFormat = "<sprite name=\"coin\"> {0:N0}";
    public const string PrestigeNameFormat = "Dimension {0}";

    /// <summary>Reward icons of a prestige, and the gems each one brings as it lands.</summary>
    public const int PrestigeParticles = 10;

    public const int GemsPerParticle = 200;

    /// <summary>The evolution tutorial counts as seen once the screen shows after more than this many battles.</summary>
    public const int TutorialAfterBattles = 2;

    public SceneObject? evolveHolder;
    public SceneObject? prestigeHolder;
    public Image? currentEvoIcon;
    public Image? nextEvoIcon;
    public Text? currentEvoNameText;
    public Text? nextEvoNameText;
    public Text? evolveButtonTitleText;
    public Text? evolveCostText;
    public Text? prestigeNameText;
    public Button? evolveButton;
    public Button? upgradesButton;
    public Button? prestigeButton;
    public Image? prestigeImage;
    public UIBurstParticles? prestigeBurstParticles;

    /// <summary>True while the prestige sequence runs: the screen's actions, the back key and the tab bar are ignored meanwhile.</summary>
    public bool animating;

    private bool burstFinished;
    private Action? gemArrived;
    private Action? burstDone;

    /// <summary>Whether the last era's opponent has been beaten.</summary>
    public static bool CanPrestige => EvolutionData.EraCount > 0 && SaveData.EvolutionsBeaten >= EvolutionData.EraCount - 1;

    /// <summary>Whether the player is in the last era, where evolving gives way to prestige.</summary>
    public static bool InLastEra => (int)SaveData.PlayerEvolution + 1 >= EvolutionData.EraCount;

    /// <summary>In the last era: whether prestige is open; before it: whether the coins cover the next era.</summary>
    public bool CanAffordEvolution() => InLastEra ? CanPrestige : SaveData.Coins >= NextEra().costToEvolve;

    public override void Show()
    {
        WritePrestigeName();
        if (InLastEra)
        {
            prestigeButton?.SceneObject.SetActive(CanPrestige);
            evolveHolder?.SetActive(false);
            prestigeHolder?.SetActive(true);
            base.Show();
            return;
        }

        var current = EvolutionData.GetDataForId(SaveData.PlayerEvolution);
        var next = NextEra();
        SetIcon(currentEvoIcon, current);
        SetIcon(nextEvoIcon, next);
        SetText(currentEvoNameText, current.name);
        SetText(nextEvoNameText, next.name);
        SetText(evolveCostText, string.Format(CultureInfo.CurrentCulture, CostFormat, next.costToEvolve));

        var colour = MenuUpgrades.PriceColor(next.costToEvolve);
        evolveButton?.SceneObject.SetActive(SaveData.Coins >= next.costToEvolve);
        if (evolveButtonTitleText is not null)
        {
            evolveButtonTitleText.Color = colour;
        }

        if (evolveCostText is not null)
        {
            evolveCostText.Color = colour;
        }

        evolveHolder?.SetActive(true);
        prestigeHolder?.SetActive(false);
        if (SaveData.BattlesEnded > TutorialAfterBattles && SaveData.TutorialPurchasedMinerUpgrade && !SaveData.TutorialSeenEvolutionMenu)
        {
            SaveData.TutorialSeenEvolutionMenu = true;
        }

        base.Show();
    }

    public override void OnBackButtonPressed()
    {
        if (!animating)
        {
            base.OnBackButtonPressed();
        }
    }

    /// <summary>Evolves into the next era for all the coins held; nothing in the last era, during a prestige, or without the price.</summary>
    public void EvolveOnClick()
    {
        if (animating || InLastEra)
        {
            return;
        }

        var next = NextEra();
        if (next.costToEvolve < 0 || SaveData.Coins < next.costToEvolve)
        {
            return;
        }

        StartOver(SaveData.PlayerEvolution + 1);
        AudioController.PlayEvolution();
        MenuManager.Instance?.milestoneCelebration?.PlayEvolution(SaveData.PlayerEvolution);
    }

    // Evolving and prestiging both start the player again in an era, and the menus begin afresh.
    private static void StartOver(Evolutions _era)
    {
        GameController.StartOverInEra(_era);
        MenuManager.Instance?.ClearToMainMenu(true);
    }

    /// <summary>Swaps this screen for the upgrades screen.</summary>
    public void UpgradesOnClick()
    {
        if (animating || MenuManager.Instance is not { upgradesMenu: { } upgrades } menus)
        {
            return;
        }

        menus.PopMenu(false);
        CharacterData.UpdatePurchasePrices();
        menus.PushMenu(upgrades);
    }

    /// <summary>Starts the prestige sequence once the last era's opponent is beaten; a second press meanwhile does nothing.</summary>
    public void PrestigeOnClick()
    {
        if (animating || !CanPrestige)
        {
            return;
        }

        StartRoutine(IPrestige());
    }

    /// <summary>The prestige sequence: gems fly in, the picture fades over everything, the profile starts again beneath it, and the picture fades away.</summary>
    public IEnumerator IPrestige()
    {
        animating = true;
        burstFinished = false;
        if (prestigeBurstParticles is { } burst)
        {
            burst.particleCount = PrestigeParticles;
            burst.onParticleFinished.RemoveAllListeners();
            burst.onParticleFinished.AddListener(gemArrived ??= GemArrived);
            burst.onFinished.RemoveAllListeners();
            burst.onFinished.AddListener(burstDone ??= BurstDone);
            burst.Play();
        }
        else
        {
            // Without the icons the gems are paid all at once.
            SaveData.Gems = StoredCount.Add(SaveData.Gems, PrestigeParticles * GemsPerParticle);
            burstFinished = true;
        }

        while (!burstFinished)
        {
            yield return null;
        }

        AudioController.PlayEvolution();
        SetPictureAlpha(0f);
        prestigeImage?.SceneObject.SetActive(true);
        var t = 0f;
        do
        {
            t += TempData.deltaTime;
            SetPictureAlpha(Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        while (t < 1f);

        SaveData.Prestige = StoredCount.Add(SaveData.Prestige, 1);
        StartOver(Evolutions.StoneAge);
        yield return null;

        t = 0f;
        do
        {
            t += TempData.deltaTime;
            SetPictureAlpha(1f - Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        while (t < 1f);

        prestigeImage?.SceneObject.SetActive(false);
        animating = false;
    }

    protected override void Start()
    {
        evolveButton?.OnClick.AddListener(EvolveOnClick);
        upgradesButton?.OnClick.AddListener(UpgradesOnClick);
        prestigeButton?.OnClick.AddListener(PrestigeOnClick);
    }

    private static EvolutionData.Data NextEra() => EvolutionData.GetDataForId(SaveData.PlayerEvolution + 1);

    private static void GemArrived() => SaveData.Gems = StoredCount.Add(SaveData.Gems, GemsPerParticle);

    private static void SetIcon(Image? _image, EvolutionData.Data _era)
    {
        if (_image is not null)
        {
            _image.Sprite = _era.icon;
        }
    }

    private static void SetText(Text? _text, string _value)
    {
        if (_text is not null)
        {
            _text.Value = _value;
        }
    }

    private void BurstDone() => burstFinished = true;

    private void WritePrestigeName() =>
        SetText(prestigeNameText, string.Format(CultureInfo.CurrentCulture, PrestigeNameFormat, SaveData.Prestige));

    private void SetPictureAlpha(float _alpha)
    {
        if (prestigeImage is not null)
        {
            prestigeImage.Color = prestigeImage.Color.WithAlpha(_alpha);
        }
    }
}

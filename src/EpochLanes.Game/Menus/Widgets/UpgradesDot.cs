using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>A notification dot that lights while an upgrade, an unlock or an evolution is within the player's coins.</summary>
/// <remarks>
/// Kinds other than <see cref="UpgradeType.Evolution"/> stay dark from the moment the upgrades screen is seen
/// until the next end of a battle, so a dot says "something new" rather than nagging.
/// </remarks>
public sealed class UpgradesDot : Component
{
    public UpgradeType type;
    public Image? dotImage;
    public DotPulse? anims;

    private Action? currencyUpdated;

    public enum UpgradeType
    {
        All = 0,
        Upgrades = 1,
        Evolution = 2,
    }

    /// <summary>Whether the dot is lit now.</summary>
    public bool IsLit => dotImage is { Enabled: true };

    /// <summary>Lights or darkens the dot from the coins held.</summary>
    public void CurrencyUpdated()
    {
        var lit = ShouldLight();
        if (dotImage is not null)
        {
            dotImage.Enabled = lit;
        }

        if (anims is not null)
        {
            anims.Enabled = lit;
        }
    }

    protected override void Awake()
    {
        dotImage ??= GetComponent<Image>();
        anims ??= GetComponent<DotPulse>();
        currencyUpdated = CurrencyUpdated;
        SaveData.currencyUpdated += currencyUpdated;
    }

    protected override void OnEnable() => CurrencyUpdated();

    protected override void OnDestroy() => SaveData.currencyUpdated -= currencyUpdated;

    private bool ShouldLight()
    {
        var menus = MenuManager.Instance;
        var evolution = menus?.evolutionMenu;
        if (type == UpgradeType.Evolution)
        {
            return evolution?.CanAffordEvolution() ?? false;
        }

        if (!TempData.upgradesDotActivated)
        {
            return false;
        }

        var upgrades = menus?.upgradesMenu?.CanAffordPurchase() ?? false;
        return type == UpgradeType.Upgrades ? upgrades : upgrades || (evolution?.CanAffordEvolution() ?? false);
    }
}

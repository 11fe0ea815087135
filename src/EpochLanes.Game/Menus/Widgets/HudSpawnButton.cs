using System.Globalization;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>A battle button that summons one unit of a role of the player's era for its food cost.</summary>
public sealed class HudSpawnButton : Component
{
    public const string CostFormat = "<sprite=0>{0:N0}";

    /// <summary>Shown over the button while its unit costs more than the food in stock.</summary>
    public SceneObject? lockedObject;

    public Button? purchaseButton;
    public Image? lockedCharIcon;
    public Image? unlockedCharIcon;
    public Text? costText;

    /// <summary>
    /// Null until SetUp runs; while it is null the button counts as unaffordable and a click does
    /// nothing.
    /// </summary>
    public CharacterData.Data? thisCharData;
    public CharacterType charType;

    private static readonly Color Affordable = new(1f, 1f, 1f, 1f);
    private static readonly Color Unaffordable = new(1f, 0f, 0f, 1f);

    public void SetUp(CharacterType _charType)
    {
        charType = _charType;
        var data = CharacterData.GetDataForEvolution(_charType);
        thisCharData = data;

        // Without a portrait of its own the button keeps the icon it was built with.
        if (data.unitSprite is { } sprite)
        {
            SetSprite(lockedCharIcon, sprite);
            SetSprite(unlockedCharIcon, sprite);
        }

        costText?.SetNumber(CostFormat, data.foodRequired, CultureInfo.CurrentCulture);

        // Unlock flags are read only here, so a role unlocked later needs another SetUp before its
        // button shows.
        SceneObject.SetActive(_charType switch
        {
            CharacterType.Tank => SaveData.UnlockedTank,
            CharacterType.Ranged => SaveData.UnlockedRanged,
            _ => true,
        });
        UpdateUI();
    }

    public void UpdateUI()
    {
        var affordable = GetCanPurchase();
        lockedObject?.SetActive(!affordable);
        purchaseButton?.SceneObject.SetActive(affordable);
        if (costText is not null)
        {
            costText.Color = affordable ? Affordable : Unaffordable;
        }
    }

    /// <summary>
    /// Having exactly the cost is enough: 50 food buys a unit costing 50 and leaves 0.
    /// </summary>
    public bool GetCanPurchase() => thisCharData is { } data && TempData.currentFood >= data.foodRequired;

    /// <summary>True while a press of the button would summon: it is on screen, shown and affordable.</summary>
    public bool CanBePressed() => SceneObject.ActiveInHierarchy && purchaseButton is { SceneObject.ActiveSelf: true } && GetCanPurchase();

    /// <summary>The summon is the game controller's to make: the button only asks for it.</summary>
    public void PurchaseOnClick() => GameController.Instance?.SummonForPlayer(charType);

    /// <summary>
    /// Added here rather than in SetUp, so that repeated SetUp calls don't stack listeners and
    /// charge several times per click.
    /// </summary>
    protected override void Start() => purchaseButton?.OnClick.AddListener(PurchaseOnClick);

    private static void SetSprite(Image? _image, Engine.Rendering.Sprite _sprite)
    {
        if (_image is not null)
        {
            _image.Sprite = _sprite;
        }
    }
}

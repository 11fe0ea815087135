using EpochLanes.Game.Data;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>One distinct card of a pack being opened: how many copies of it the pack held, and whether it was new.</summary>
public sealed class OpeningData
{
    public CardData.Data? cardData;

    /// <summary>Copies of the card in this pack.</summary>
    public int amountToOpen;

    /// <summary>The card was locked before this pack.</summary>
    public bool isNewCard;
}

using EpochLanes.Game.Data;

namespace EpochLanes.Game.Content.Art;

/// <summary>Gives each card its painted picture, found by the card's unlock key.</summary>
public static class CardPictures
{
    /// <returns>The same list, each card with its picture; a card without one keeps none, which the grid shows as an empty window.</returns>
    public static List<CardData.Data> Attach(List<CardData.Data> _cards)
    {
        ArgumentNullException.ThrowIfNull(_cards);
        var page = GameArt.Cards;
        foreach (var card in _cards)
        {
            card.sprite = page.Sprites.TryGetValue(CardArt.Picture(card.unlockKey), out var sprite) ? sprite : null;
        }

        return _cards;
    }
}

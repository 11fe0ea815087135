using System.Collections;
using System.Globalization;
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>Opens a pack: draws its cards and adds them to the collection at once, then reveals them one by one.</summary>
/// <remarks>A quarter of a second between cards, three quarters after the last; nothing closes the screen before its close button has appeared.</remarks>
public sealed class MenuCardUnlock : MenuBase
{
    public const string NewBadge = "NEW!";
    public const string CopiesBadgeFormat = "+{0}";

    public Button? closebutton;

    /// <summary>The revealed cards are copies of this, beside it; it stays hidden.</summary>
    public CardGridCard? cardTemplate;

    public List<OpeningData> openingList = [];
    public List<CardGridCard> gridCards = [];

    /// <summary>Cards to draw at the next show; set by the buyer.</summary>
    public int amountToOpen;

    /// <summary>Lays the revealed cards out; their cells are larger when the pack holds few distinct cards.</summary>
    public GridLayoutGroup? revealGrid;

    /// <summary>The widest a revealed card grows when few are revealed.</summary>
    public float maxCellWidth = 300f;

    /// <summary>A card's height over its width.</summary>
    public float cellAspect = 1.39f;

    /// <summary>The most cards in one row of the reveal.</summary>
    public int maxColumns = 5;

    private bool wired;

    public override void Show()
    {
        WireUp();
        closebutton?.SceneObject.SetActive(false);
        base.Show();
        GenerateOpenList();
        FitRevealGrid();
        StartRoutine(Reveal());
    }

    public override void OnBackButtonPressed()
    {
        if (closebutton is { SceneObject.ActiveSelf: true })
        {
            base.OnBackButtonPressed();
        }
    }

    public override void Hide()
    {
        base.Hide();
        StopAllRoutines();
        foreach (var card in gridCards)
        {
            SceneObject.Destroy(card.SceneObject);
        }

        gridCards.Clear();
    }

    /// <summary>Draws the pack's cards and applies each at once: a locked card unlocks, an unlocked one gains a copy.</summary>
    public void GenerateOpenList()
    {
        openingList.Clear();
        while (amountToOpen > 0)
        {
            amountToOpen--;
            if (CardData.GetNewCardToOpen() is not { } card)
            {
                continue;
            }

            var entry = Find(card);
            if (entry is null)
            {
                openingList.Add(new OpeningData { cardData = card, isNewCard = !card.Unlocked, amountToOpen = 1 });
            }
            else
            {
                entry.amountToOpen++;
            }

            if (card.Unlocked)
            {
                card.CardAmount += 1;
            }
            else
            {
                card.Unlock();
            }
        }

        (MenuManager.Instance?.cardsMenu as MenuCards)?.UpdateUI();
    }

    protected override void Start() => WireUp();

    private void WireUp()
    {
        if (wired)
        {
            return;
        }

        wired = true;
        closebutton?.OnClick.AddListener(OnBackButtonPressed);
        cardTemplate?.SceneObject.SetActive(false);
    }

    /// <summary>Rows as even as they come (six cards make two rows of three, not five and one), the cards as large as the rows allow.</summary>
    private void FitRevealGrid()
    {
        if (revealGrid is null || revealGrid.Transform is not RectTransform area)
        {
            return;
        }

        var count = Math.Max(openingList.Count, 1);
        var columns = count <= maxColumns ? count : (count + 1) / 2;
        var rows = (count + columns - 1) / columns;
        var spacing = revealGrid.Spacing;
        var size = area.Size;
        var width = Math.Min(maxCellWidth, (size.X - ((columns - 1) * spacing.X)) / columns);
        var height = width * cellAspect;
        revealGrid.ConstraintCount = columns;
        revealGrid.CellSize = new Vector2(width, height);

        // The whole pack's block is centred from the start, so each card pops up in its own place as it comes.
        var blockWidth = (columns * width) + ((columns - 1) * spacing.X);
        var blockHeight = (rows * height) + ((rows - 1) * spacing.Y);
        revealGrid.ChildAlignment = TextAnchor.UpperLeft;
        revealGrid.Padding = new UiPadding(MathF.Max(0f, (size.X - blockWidth) * 0.5f), MathF.Max(0f, (size.Y - blockHeight) * 0.5f), 0f, 0f);
    }

    private OpeningData? Find(CardData.Data _card)
    {
        foreach (var entry in openingList)
        {
            if (ReferenceEquals(entry.cardData, _card))
            {
                return entry;
            }
        }

        return null;
    }

    private IEnumerator Reveal()
    {
        foreach (var entry in openingList)
        {
            if (cardTemplate is not null && entry.cardData is { } data)
            {
                var copy = SceneObject.Instantiate(cardTemplate, cardTemplate.SceneObject.Parent);
                copy.SetUp(data, false);
                copy.SetActiveExtraInfo(true, entry.isNewCard ? NewBadge : string.Format(CultureInfo.CurrentCulture, CopiesBadgeFormat, entry.amountToOpen));
                copy.SceneObject.SetActive(true);
                gridCards.Add(copy);
                if (entry.isNewCard)
                {
                    AudioController.PlayUnitUnlocked();
                }
                else
                {
                    AudioController.PlayButtonClick();
                }
            }

            yield return WaitTimers.waitZeroPointTwoFiveSeconds;
        }

        yield return WaitTimers.waitZeroPointSevenFiveSeconds;
        closebutton?.SceneObject.SetActive(true);
    }
}

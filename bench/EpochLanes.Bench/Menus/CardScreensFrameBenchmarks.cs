/*
 * Measures one card screen after its opening has played out. Setup starts the services and
 * systems, fills the save and card data, builds the menus and opens the cards tab, from which the
 * reveal and the summary are reached.
 */
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Hosting;
using EpochLanes.Game;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Utility;

namespace EpochLanes.Bench.Menus;

/// <summary>A frame of the cards tab with the whole collection unlocked, of a ten-card pack's finished reveal, or of a card's summary.</summary>
[MemoryDiagnoser]
public class CardScreensFrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params("Collection", "Reveal", "Summary")]
    public string Screen { get; set; } = "Collection";

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        GameStatics.Reset(TimeProvider.System);
        GameApp.StartServices(new GameBootOptions());
        GameSystemsBuilder.Build();
        host.Step(1f / 60f);
        (SaveData.BattlesEnded, SaveData.Gems) = (9, 5_000);
        // Cards are unlocked before the menus are built, so the screens start from the full
        // collection.
        foreach (var card in CardData.Instance!.dataList)
        {
            card.Unlock();
            card.CardAmount = 1;
        }

        CardData.UnlockIndex = CardData.Instance.dataList.Count - 1;
        var menus = MenusBuilder.Build();
        host.Step(2, 1f / 60f);
        menus.DisplayCardsMenu();
        var cards = (MenuCards)menus.cardsMenu!;
        if (Screen == "Reveal")
        {
            cards.CollectTenOnClick();
        }
        else if (Screen == "Summary")
        {
            // Needs at least five cards in the list.
            cards.OpenCardSummary(CardData.Instance.dataList[4]);
        }

        // Three seconds of running keep the opening frames out of the figure.
        host.Run(3f);
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);
}

/*
 * Checks that a DeveloperRoute component takes a freshly started game straight to a chosen screen,
 * with the saved state that screen needs. Each test adds the component to a new scene object, sets
 * its route and runs one frame. The route acts during that frame, so the field has to be set
 * before the step. Results are read from the menu stack, the screens and the saved data.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Tests.Menus;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class DeveloperRouteTests
{
    /// <summary>
    /// An opened pack is a menu of its own on the stack, while the summary is a panel inside the
    /// cards menu; the stack cannot show it, so the flag does.
    /// </summary>
    [Theory]
    [InlineData(DeveloperRoute.Cards, new[] { "Main Menu", "Cards" }, false)]
    [InlineData(DeveloperRoute.CardsPack, new[] { "Main Menu", "Cards", "Card Unlock" }, false)]
    [InlineData(DeveloperRoute.CardsSummary, new[] { "Main Menu", "Cards" }, true)]
    public void A_cards_route_stages_a_collection_and_opens_its_screen(string route, string[] stack, bool summary)
    {
        var (host, menus, _) = MenuGame.Start();

        new SceneObject("Route").AddComponent<DeveloperRoute>().route = route;
        host.Step(MenuGame.Frame);

        Assert.Equal(stack, menus.Stack());
        Assert.Equal(summary, ((MenuCards)menus.cardsMenu!).cardSummary!.IsPanelShowing());
        Assert.True(CardData.CardsOpened >= DeveloperRoute.CollectionDraws);
        Assert.True(SaveData.BattlesEnded > 6);
    }

    [Theory]
    [InlineData(DeveloperRoute.Upgrades, "Upgrades")]
    [InlineData(DeveloperRoute.Evolution, "Evolution")]
    [InlineData(DeveloperRoute.Prestige, "Evolution")]
    [InlineData(DeveloperRoute.Settings, "Settings")]
    public void A_screen_route_opens_its_screen_over_the_main_menu(string route, string screen)
    {
        var (host, menus, _) = MenuGame.Start();

        new SceneObject("Route").AddComponent<DeveloperRoute>().route = route;
        host.Step(MenuGame.Frame);

        Assert.Equal(["Main Menu", screen], menus.Stack());
        // Evolution and Prestige open the same screen, so this is what tells them apart: prestige
        // must be possible on its own route and not on the other three.
        Assert.Equal(route == DeveloperRoute.Prestige, MenuEvolution.CanPrestige);
    }

    [Fact]
    public void The_evolution_route_opens_with_the_coins_to_evolve_and_its_button_evolves()
    {
        var (host, _, _) = MenuGame.Start();
        new SceneObject("Route").AddComponent<DeveloperRoute>().route = DeveloperRoute.Evolution;
        host.Step(MenuGame.Frame);
        // Read after the route has acted, so the rise of one comes from the click alone, paid for
        // with the coins the route provided.
        var era = SaveData.PlayerEvolution;

        host.Click(EvolutionBuilder.EvolveName);

        Assert.Equal(era + 1, SaveData.PlayerEvolution);
    }

    [Fact]
    public void The_prestige_sequence_route_starts_a_prestige()
    {
        var (host, menus, _) = MenuGame.Start();

        // Unlike the Prestige route, which only opens the screen, this one sets the sequence going
        // without a click, seen in the evolution menu's animating flag.
        new SceneObject("Route").AddComponent<DeveloperRoute>().route = DeveloperRoute.PrestigeSequence;
        host.Step(MenuGame.Frame);

        Assert.True(menus.evolutionMenu!.animating);
    }
}

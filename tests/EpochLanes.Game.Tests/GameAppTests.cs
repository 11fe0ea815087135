/*
 * Checks that GameApp.Boot turns the stored larger-text flag into the static UiFonts.TextScale;
 * the flag is written to the store before the start, so the scale can come only from the profile.
 */
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Tests;

[Collection(GameCollection.Name)]
public sealed class GameAppTests
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, DesktopSettings.LargerTextScale)]
    public void The_game_boots_with_the_text_size_the_profile_keeps(bool larger, float scale)
    {
        var store = new MemoryPreferencesStore();
        store.SetInt(ProfileKeys.DesktopLargerText, larger ? 1 : 0);
        TestGame.Start(store: store);

        GameApp.Boot(new GameBootOptions());

        Assert.Equal(scale, UiFonts.TextScale);
    }
}

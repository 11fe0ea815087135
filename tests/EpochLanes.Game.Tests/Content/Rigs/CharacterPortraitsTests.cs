/*
 * Checks the painted unit icons twice: in the character records, where each must be a distinct,
 * reasonably filled square of one shared texture, and on the battle HUD, where the spawn buttons
 * must show the icons of the current era. Both tests start from TestBattle.Build, and the second
 * goes on through the menus by clicking play.
 */
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Content.Rigs;

[Collection(GameCollection.Name)]
public sealed class CharacterPortraitsTests
{
    [Fact]
    public void Every_character_gets_its_own_painted_icon_on_one_page()
    {
        TestBattle.Build();
        var records = CharacterData.Instance!.dataList;

        Assert.Equal(Enum.GetValues<CharacterIds>().Length, records.Count);
        foreach (var record in records)
        {
            var icon = record.unitSprite;
            Assert.True(icon is not null, $"{record.charId} has no icon");
            Assert.Same(CharacterPortraits.For(record.charId), icon);
            Assert.Same(CharacterPortraits.Page.Texture, icon.Texture);

            // The figure fills a good part of its square, and is no solid block either.
            var covered = Coverage(icon);
            Assert.True(covered is > 0.08f and < 0.8f, $"{record.charId}'s icon covers {covered:P0} of its square");
        }

        // All icons share a texture, so only their rectangles can tell them apart; two records
        // with the same rectangle would lower the distinct count.
        Assert.Equal(records.Count, records.Select(r => r.unitSprite!.PixelRect).Distinct().Count());
    }

    [Fact]
    public void The_battle_buttons_show_the_icons_of_the_players_era()
    {
        var battle = TestBattle.Build();
        // Ranged and tank are unlocked before the menus are built, and the click needs the stepped
        // frames that follow to have a menu to hit.
        SaveData.UnlockedRanged = true;
        SaveData.UnlockedTank = true;
        MenusBuilder.Build();
        battle.Host.Step(2, TestBattle.Sixtieth);
        battle.Host.Click(MainMenuBuilder.PlayName);
        battle.Host.Step();

        var types = new[] { CharacterType.Melee, CharacterType.Ranged, CharacterType.Tank };
        // The order of types must match HudBuilder.SpawnNames, as one index serves both.
        for (var i = 0; i < types.Length; i++)
        {
            var button = battle.Host.TryFind(HudBuilder.SpawnNames[i])!.GetComponent<HudSpawnButton>()!;
            var icon = CharacterData.GetDataForEvolution(types[i]).unitSprite;
            Assert.Same(icon, button.unlockedCharIcon!.Sprite);
            Assert.Same(icon, button.lockedCharIcon!.Sprite);
        }
    }

    /// <summary>
    /// Share of the sprite's rectangle whose pixels are more than half opaque.
    /// </summary>
    private static float Coverage(Engine.Rendering.Sprite _sprite)
    {
        var t = _sprite.Texture;
        var r = _sprite.PixelRect;
        var opaque = 0;
        for (var y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
        {
            for (var x = (int)r.X; x < (int)(r.X + r.Width); x++)
            {
                // Four bytes per pixel, alpha last: in a texture 256 wide, pixel x 10, y 2 has its
                // alpha at (2 * 256 + 10) * 4 + 3 = 2091.
                if (t.Pixels[(((y * t.Width) + x) * 4) + 3] > 128)
                {
                    opaque++;
                }
            }
        }

        return opaque / (r.Width * r.Height);
    }
}

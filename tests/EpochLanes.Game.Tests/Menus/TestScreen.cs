using EpochLanes.Game.Menus;

namespace EpochLanes.Game.Tests.Menus;

/// <summary>A screen that counts its shows and hides, standing in for the screens other parts of the game add.</summary>
public sealed class TestScreen : MenuBase
{
    public int shows;
    public int hides;

    public override void Show()
    {
        shows++;
        base.Show();
    }

    public override void Hide()
    {
        hides++;
        base.Hide();
    }
}

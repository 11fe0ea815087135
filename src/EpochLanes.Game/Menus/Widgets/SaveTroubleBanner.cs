using EpochLanes.Engine.Core;
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>A slim strip over every screen while the profile cannot be saved: after some seconds of failed saves it says so, and why.</summary>
/// <remarks>A save that fails once is tried again at once by the store; only a trouble that lasts is worth the player's eye.</remarks>
public sealed class SaveTroubleBanner : Component
{
    public const string MessageStart = "Your progress cannot be saved: ";

    public static readonly TimeSpan ShowAfter = TimeSpan.FromSeconds(10);

    public SceneObject? strip;
    public Text? label;

    private string? shownCause;

    protected override void Update()
    {
        var trouble = Preferences.Store.SaveTrouble;
        var show = trouble is not null && Clock.Provider.GetUtcNow() - trouble.Since >= ShowAfter;
        if (show && trouble!.Cause != shownCause && label is not null)
        {
            shownCause = trouble.Cause;
            label.Value = MessageStart + trouble.Cause;
        }

        if (strip is not null && strip.ActiveSelf != show)
        {
            strip.SetActive(show);
        }
    }
}

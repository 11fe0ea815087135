/*
 * Measures the laid-out consent dialog and checks that its parts stand in order from top to
 * bottom, with and without the line naming an earlier answer. The form is shown and one frame is
 * run before any position is read. Texts are measured by their glyphs and buttons by their
 * rectangles.
 */
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class ConsentDialogTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_text_follows_its_title_closely_and_each_part_of_the_dialog_lies_under_the_one_before(bool askedAgain)
    {
        var host = TestGame.Boot();
        // The extra line needs an answer on record, so one is stored first and the state is then
        // reset over the same store.
        if (askedAgain)
        {
            Preferences.Store.SetString("AdvertConsentAnswer", "Declined");
            GameStatics.Reset(TimeProvider.System, Preferences.Store);
        }

        QBConsentManagement.ShowConsentForm();
        host.Step(1f / 60f);

        var title = TextSpan(host.Find(ServiceViewsBuilder.ConsentTitleName).GetComponent<Text>()!);
        var body = host.Find(ServiceViewsBuilder.ConsentBodyName).GetComponent<Text>()!;
        var text = TextSpan(body);
        // The lower bound forbids overlap; the upper one allows a gap of one and a half body font
        // sizes.
        Assert.InRange(text.Top - title.Bottom, 0f, 1.5f * body.Layout.FontSize);

        // Carries the lowest edge so far; each part must start at or under it and then replaces
        // it.
        var below = text.Bottom;
        if (askedAgain)
        {
            var current = TextSpan(host.Find("Consent Current").GetComponent<Text>()!);
            Assert.True(current.Top >= below, $"the answer line starts at {current.Top}, over the text's end at {below}");
            below = current.Bottom;
        }

        foreach (var name in new[] { ServiceViewsBuilder.ConsentAcceptName, ServiceViewsBuilder.ConsentDeclineName })
        {
            var button = ((RectTransform)host.Find(name).Transform).Rect;
            Assert.True(button.Y >= below, $"{name} starts at {button.Y}, over what lies above it down to {below}");
            below = button.Bottom;
        }

        Assert.True(((RectTransform)host.Find("Consent Panel").Transform).Rect.Bottom >= below);
    }

    /// <summary>Where the glyphs of a text reach, top and bottom, on the canvas.</summary>
    private static (float Top, float Bottom) TextSpan(Text _text)
    {
        // Run positions are relative to the text's rectangle and grow downward, so its Y is added
        // at the end. A text without glyph runs would return the extreme start values and fail the
        // range check on the gap.
        var y = _text.RectTransform!.Rect.Y;
        var top = float.MaxValue;
        var bottom = float.MinValue;
        foreach (var run in _text.Layout.GlyphRuns)
        {
            top = MathF.Min(top, run.Y);
            bottom = MathF.Max(bottom, run.Y + run.Size);
        }

        return (y + top, y + bottom);
    }
}

/*
 * Checks the bursts of icons that fly from a reward to its counter. The constructor runs before
 * each test and builds one burst between two elements on separate canvases, with listeners that
 * record every landing and count the finishes. Tests then play the burst, let the host run and
 * compare those records. Play fills particleList and the end of the burst empties it, so whatever
 * is needed from the particles is read in between.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Data;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class UIBurstParticlesTests
{
    private static readonly Vector2 From = new(300f, 1500f);
    private static readonly Vector2 To = new(900f, 120f);

    private readonly HeadlessHost host;
    private readonly SceneObject screen;
    private readonly UIBurstParticles burst;
    /// <summary>
    /// Particles already recorded in the current burst; it keeps Landed from noting one twice while
    /// others are still in the air.
    /// </summary>
    private readonly HashSet<BurstParticle> landed = [];
    private readonly List<(Vector2 At, float Scale, float Alpha)> landings = [];
    private int finished;

    public UIBurstParticlesTests()
    {
        (host, _) = TestGame.Start();
        burst = RewardBurstsBuilder.AddBurst(RewardBurstsBuilder.BuildLayer(), "Test Gems", RewardBurstsBuilder.GemIcon);
        // The start and the counter sit on different canvases, so that one can be hidden while the
        // other stays.
        screen = UiBuilder.Canvas("Screen").SceneObject;
        var bar = UiBuilder.Canvas("Bar").SceneObject;
        burst.startPoint = Element("Source", screen, From);
        burst.endPoint = Element("Counter", bar, To);
        burst.onParticleFinished.AddListener(Landed);
        burst.onFinished.AddListener(() =>
        {
            finished++;
            // Emptied at each end, so a second burst is recorded afresh even if it uses the same
            // particles.
            landed.Clear();
        });
        host.Step(1f / 60f);
    }

    /// <summary>
    /// Placed takes the corner, so half of the 100 by 100 size comes off the centre: (300, 1500) is
    /// placed at (250, 1450).
    /// </summary>
    private static RectTransform Element(string name, SceneObject parent, Vector2 centre) =>
        UiBuilder.Placed(name, parent, Vector2.Zero, new Vector2(100f, 100f), centre - new Vector2(50f, 50f));

    // The icon that has just landed is the one finished but not yet seen.
    private void Landed()
    {
        foreach (var particle in burst.particleList)
        {
            if (particle.finished && landed.Add(particle))
            {
                var icon = particle.particleObject;
                landings.Add((icon.RectTransform!.Rect.Center, icon.Transform.LocalScale.X, icon.Color.A));
            }
        }
    }

    /// <summary>
    /// Counts the children that are switched on; spent icons stay as children for the next burst,
    /// so the number of children alone says nothing.
    /// </summary>
    private int ShownIcons()
    {
        var shown = 0;
        foreach (var child in burst.SceneObject.Children)
        {
            shown += child.ActiveSelf ? 1 : 0;
        }

        return shown;
    }

    /// <summary>
    /// Zero is a case of its own: nothing lands, yet the end must still be told once, or whoever
    /// waits for it would wait for good.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(1)]
    [InlineData(0)]
    public void Every_icon_lands_on_the_counter_once_and_the_burst_finishes_once(int count)
    {
        burst.particleCount = count;

        burst.Play();
        host.Run(3f);

        Assert.Equal(count, landings.Count);
        Assert.All(landings, l => Assert.True(Vector2.Distance(To, l.At) < 0.01f && l.Scale == 1f, $"landed at {l.At}, scale {l.Scale}"));
        Assert.Equal(1, finished);
        Assert.Empty(burst.particleList);
        Assert.Equal(0, ShownIcons());
    }

    /// <summary>
    /// Pace times clock decides: 2 x 0.49 = 0.98 is still in flight, 2 x 0.5 = 1 has landed.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.49f, false)]
    [InlineData(2f, 0.5f, true)]
    [InlineData(1f, 0.99f, false)]
    [InlineData(1f, 1f, true)]
    public void An_icon_lands_when_its_own_pace_times_the_routine_clock_reaches_one(float speed, float clock, bool lands)
    {
        burst.particleCount = 1;
        burst.Play();
        var particle = burst.particleList[0];
        particle.speed = speed;

        // Move is called directly, without running the host, so the clock is exactly the value
        // given.
        Assert.Equal(lands, BurstFlight.Move(particle, clock, To, true));
        Assert.Equal(lands, Vector2.Distance(To, particle.particleObject.RectTransform!.Rect.Center) < 0.01f);
    }

    [Fact]
    public void A_second_burst_flies_the_first_ones_icons_and_trails_again()
    {
        burst.Play();
        var first = burst.particleList.Select(p => (p.particleObject, p.particleTrail)).ToHashSet();
        host.Run(3f);
        // Counted once the first burst is over; the same number after the second shows that no
        // icon or trail was added.
        var children = burst.SceneObject.Children.Count;

        burst.Play();
        var second = burst.particleList.Select(p => (p.particleObject, p.particleTrail)).ToHashSet();
        host.Run(3f);

        Assert.Equal(10, first.Count);
        // Compared as sets, because the order in which icons are taken up again does not matter.
        Assert.True(second.SetEquals(first));
        Assert.Equal(children, burst.SceneObject.Children.Count);
        Assert.Equal(20, landings.Count);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void Hiding_the_screen_it_started_from_leaves_the_icons_flying()
    {
        burst.Play();
        host.Run(0.3f);
        // The icons belong to the burst's own layer, so hiding the canvas of their start must not
        // stop them in mid-air.
        screen.SetActive(false);
        host.Run(3f);

        Assert.Equal((10, 1), (landings.Count, finished));
    }

    [Fact]
    public void Without_a_counter_the_icons_rise_above_their_burst_point_and_fade()
    {
        burst.endPoint = null;
        burst.Play();
        // Worked out while the icons are in flight, since the list is empty afterwards. Up is the
        // smaller y, hence the subtraction.
        var risesTo = burst.particleList.Select(p => p.burstPosition - new Vector2(0f, UIBurstParticles.RiseWithoutEnd)).ToList();
        host.Run(3f);

        Assert.Equal(10, landings.Count);
        Assert.All(landings, l => Assert.Contains(risesTo, r => Vector2.Distance(r, l.At) < 0.01f));
        // Below full opacity at the landing, which is what tells this ending from an arrival at a
        // counter.
        Assert.All(landings, l => Assert.InRange(l.Alpha, 0f, 0.99f));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 10)]
    public void A_paused_game_freezes_bursts_on_game_time_only(bool scaled, int expected)
    {
        burst.useScaledDelta = scaled;
        // Stops game time only: a burst on scaled time lands none of its icons in five seconds,
        // one on real time all ten.
        GameTime.TimeScale = 0f;

        burst.Play();
        host.Run(5f);

        Assert.Equal(expected, landings.Count);
    }

    [Fact]
    public void Disabling_mid_flight_takes_the_icons_away_unlanded_but_tells_the_end_and_a_hidden_burst_pays_out_at_once()
    {
        burst.Play();
        host.Run(0.5f);
        // Half a second in, before any icon has landed, as the zero landings below confirm.
        burst.SceneObject.SetActive(false);
        host.Run(3f);

        // The end is told once, at the cut, so that a payer can settle what was still in the air.
        Assert.Equal((0, 1), (landings.Count, finished));
        Assert.Empty(burst.particleList);
        Assert.Equal(0, ShownIcons());

        var arrivals = 0;
        // Counts the events themselves, because Landed records only particles that it finds in the
        // list.
        burst.onParticleFinished.AddListener(() => arrivals++);
        burst.Play();
        // The burst is still hidden and no time is run after Play, so all ten arrivals and the
        // second end must come from within the call.
        Assert.Equal((10, 2), (arrivals, finished));
    }

    /// <summary>
    /// A third of ten is rounded up to 4. The hidden icons still count as landings, so a payout
    /// tied to them stays whole.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 10)]
    [InlineData(true, 4, 0)]
    public void With_reduced_motion_a_third_of_the_icons_show_without_trails_and_every_one_still_lands(bool reduced, int shownIcons, int shownTrails)
    {
        DesktopSettings.ReduceMotion = reduced;

        burst.Play();
        host.Run(0.1f);
        Assert.Equal(shownIcons, burst.particleList.Count(p => p.particleObject.IsActiveAndEnabled));
        Assert.Equal(shownTrails, burst.particleList.Count(p => p.particleTrail is { ActiveInHierarchy: true }));
        host.Run(3f);

        Assert.Equal((10, 1), (landings.Count, finished));
    }
}

/*
 * Plays coin bursts from units in the world to a counter on a canvas, and records the amounts that
 * the finish event pays out. The constructor builds the camera, the coin layer, the counter and
 * the burst component, then runs one frame before a test plays anything. The tests follow a coin
 * through the component's particle list: where it bursts, where it lands, and what is left after
 * landing or clearing.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Tests.Menus.Widgets;

[Collection(GameCollection.Name)]
public sealed class KillBurstParticleTests
{
    private static readonly Vector2 Counter = new(200f, 100f);

    private readonly HeadlessHost host;
    private readonly Camera camera;
    private readonly KillBurstParticle coins;
    private readonly List<int> paid = [];

    public KillBurstParticleTests()
    {
        (host, _) = TestGame.Start();
        var eye = new SceneObject("Camera");
        // The camera stands away from the world's origin, so a conversion between canvas and world
        // that ignored its position would fail the burst checks.
        eye.Transform.LocalPosition = new Vector3(0.5f, -1f, -10f);
        camera = eye.AddComponent<Camera>();

        var layer = RewardBurstsBuilder.BuildLayer();
        var rect = UiBuilder.Rect("Kill Coins", layer);
        coins = rect.Owner.AddComponent<KillBurstParticle>();
        coins.particleSprite = GameArt.Interface.Get(RewardBurstsBuilder.CoinIcon);
        // Placed by its corner: taking half of the 80 by 80 size off the position puts the
        // element's centre on Counter, the point where coins must land.
        coins.endPoint = UiBuilder.Placed("Coin Counter", UiBuilder.Canvas("Hud").SceneObject, Vector2.Zero, new Vector2(80f, 80f), Counter - new Vector2(40f, 40f));
        coins.onParticleFinished.AddListener(paid.Add);
        host.Step(1f / 60f);
    }

    private static Transform Unit(float x, float y)
    {
        var unit = new SceneObject("Unit");
        unit.Transform.LocalPosition = new Vector3(x, y, 0f);
        return unit.Transform;
    }

    [Fact]
    public void Coins_from_several_kills_fly_at_once_from_the_field_and_each_lands_once_with_its_amount()
    {
        var at = new List<Vector2>();
        coins.onParticleFinished.AddListener(_ =>
        {
            // A finished coin is still in the list while the event is raised, so its resting place
            // can be read here. One found again by a later event is merely checked twice.
            foreach (var p in coins.particleList)
            {
                if (p.finished)
                {
                    at.Add(p.particleObject.RectTransform!.Rect.Center);
                }
            }
        });

        coins.Play(Unit(-1f, -2f), 3);
        coins.Play(Unit(1.5f, -2.2f), 5);
        coins.Play(Unit(0f, -1.8f), 7);
        Assert.Equal(3, coins.particleList.Count);
        foreach (var (particle, unitX) in coins.particleList.Zip([-1f, 1.5f, 0f]))
        {
            // Bursts just beside the unit, a lane's height above or below the middle.
            var burst = camera.CanvasToWorld(particle.burstPosition);
            // The burst may stray 0.1 sideways from the unit; the extra 0.0001 absorbs rounding in
            // the conversion. Its height is measured from world zero and not from the unit, so
            // units at -2, -2.2 and -1.8 share the same bounds.
            Assert.InRange(burst.X - unitX, -0.1001f, 0.1001f);
            Assert.InRange(MathF.Abs(burst.Y), 0.8999f, 1.1001f);
        }

        host.Run(3f);

        // Sorted because the coins may land in another order than they were played; each amount
        // must still appear exactly once.
        Assert.Equal([3, 5, 7], paid.Order());
        Assert.All(at, p => Assert.True(Vector2.Distance(Counter, p) < 0.01f, $"landed at {p}"));
        Assert.Empty(coins.particleList);
    }

    [Fact]
    public void A_clear_mid_flight_drops_the_coins_unpaid_and_later_coins_reuse_their_icons()
    {
        coins.Play(Unit(0f, -2f), 1);
        coins.Play(Unit(1f, -2f), 1);
        // Copied into a set before the clear, which empties the particle list. The later
        // comparison ignores the order in which icons are handed out again.
        var icons = coins.particleList.Select(p => p.particleObject).ToHashSet();
        host.Run(0.5f);

        coins.ClearParticles();
        // The same three seconds let every coin land in the test above, so an empty list here
        // means the coins were dropped and are not merely late.
        host.Run(3f);
        Assert.Empty(paid);
        Assert.Empty(coins.particleList);

        // Counted after the clear, so an icon created for the later coins instead of reused would
        // raise the number.
        var children = coins.SceneObject.Children.Count;
        coins.Play(Unit(0f, -2f), 2);
        coins.Play(Unit(1f, -2f), 2);
        Assert.True(coins.particleList.Select(p => p.particleObject).ToHashSet().SetEquals(icons));
        host.Run(3f);

        Assert.Equal([2, 2], paid);
        Assert.Equal(children, coins.SceneObject.Children.Count);
    }
}

using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Services;

/// <summary>
/// The moving picture on the house advert card: one era's fighters marching along its lane, the slinger's shots
/// flying ahead of them, under a line about the game; a bar fills as the countdown runs.
/// </summary>
public sealed class HouseAdvertReel : Component
{
    /// <summary>The line under the picture, one per advert in turn.</summary>
    public static readonly string[] Features =
    [
        "Five ages. One lane.",
        "From clubs to battle tanks.",
        "Summon. March. Win.",
        "Evolve. Prestige. Go again.",
    ];

    /// <summary>Canvas units a second that the fighters march at.</summary>
    private const float MarchSpeed = 170f;

    /// <summary>How far the picture runs before a marcher comes round again; the marchers fade in and out at its ends.</summary>
    private const float Loop = 1100f;

    public Image? sky;
    public Image? far;
    public Image? near;
    public List<Image> ground = [];
    public List<Image> marchers = [];
    public List<Image> shots = [];
    public Text? featureText;
    public Slider? progress;

    /// <summary>An era's sky, far, near and ground pictures; set by whoever paints the battlefield.</summary>
    public Func<Evolutions, (Sprite? Sky, Sprite? Far, Sprite? Near, Sprite? Ground)>? eraArt;

    private readonly List<Vector2> rests = [];
    private float elapsed;
    private float length = 1f;

    /// <summary>Which era the advert of <paramref name="_request"/> shows: each in turn.</summary>
    public static Evolutions EraFor(int _request) => (Evolutions)(((_request - 1) % 5 + 5) % 5);

    /// <summary>Sets the picture up for an advert that lasts <paramref name="_seconds"/>.</summary>
    public void Begin(int _request, float _seconds)
    {
        if (rests.Count == 0)
        {
            foreach (var marcher in marchers)
            {
                rests.Add(marcher.RectTransform?.AnchoredPosition ?? Vector2.Zero);
            }
        }

        elapsed = 0f;
        length = Math.Max(_seconds, 0.01f);
        var era = EraFor(_request);
        if (featureText is not null)
        {
            featureText.Value = Features[((_request - 1) % Features.Length + Features.Length) % Features.Length];
        }

        var art = eraArt?.Invoke(era) ?? default;
        SetSprite(sky, art.Sky);
        SetSprite(far, art.Far);
        SetSprite(near, art.Near);
        foreach (var tile in ground)
        {
            SetSprite(tile, art.Ground);
        }

        CharacterType[] kinds = [CharacterType.Melee, CharacterType.Ranged, CharacterType.Tank];
        for (var i = 0; i < marchers.Count; i++)
        {
            SetSprite(marchers[i], CharacterData.Instance is null ? null : CharacterData.GetDataForEvolution(era, kinds[i % kinds.Length]).unitSprite);
        }

        Pose();
    }

    protected override void Update()
    {
        elapsed += GameTime.UnscaledDeltaTime;
        Pose();
    }

    private void Pose()
    {
        progress?.SetValueWithoutNotify(Math.Clamp(elapsed / length, 0f, 1f));
        for (var i = 0; i < marchers.Count && i < rests.Count; i++)
        {
            var marcher = marchers[i];
            var run = ((elapsed * MarchSpeed) + (i * (Loop / marchers.Count))) % Loop;
            var bob = MathF.Abs(MathF.Sin((elapsed * 9f) + i)) * -14f;
            if (marcher.RectTransform is { } rect)
            {
                rect.AnchoredPosition = rests[i] + new Vector2(run, bob);
            }

            marcher.Color = Color.White.WithAlpha(EdgeFade(run));
        }

        // The ranged fighter's shots arc ahead of it, one after the other.
        var thrower = marchers.Count > 1 && rests.Count > 1 ? 1 : 0;
        for (var i = 0; i < shots.Count && rests.Count > 0; i++)
        {
            var shot = shots[i];
            var phase = ((elapsed * 0.9f) + (i * 0.5f)) % 1f;
            var run = ((elapsed * MarchSpeed) + (thrower * (Loop / marchers.Count))) % Loop;
            var along = run + 60f + (phase * 360f);
            if (shot.RectTransform is { } rect)
            {
                rect.AnchoredPosition = rests[thrower] + new Vector2(along, -70f - (MathF.Sin(phase * MathF.PI) * 130f));
            }

            shot.Angle = phase * 720f;
            shot.Enabled = marchers[thrower].Enabled;
            shot.Color = shot.Color.WithAlpha(EdgeFade(run) * EdgeFade(along) * (phase < 0.9f ? 1f : (1f - phase) * 10f));
        }
    }

    private static float EdgeFade(float _run) => Math.Clamp(Math.Min(_run, Loop - _run) / 120f, 0f, 1f);

    private static void SetSprite(Image? _image, Sprite? _sprite)
    {
        if (_image is null)
        {
            return;
        }

        _image.Sprite = _sprite;
        _image.Enabled = _sprite is not null;
    }
}

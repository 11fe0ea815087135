using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Art;

/// <summary>The names the battlefield's painted sprites are registered under.</summary>
public static class ArtNames
{
    /// <summary>The eras' keys in era order, as they appear in sprite names.</summary>
    public static readonly IReadOnlyList<string> Eras = ["stone", "farm", "medieval", "renaissance", "modern"];

    /// <summary>The backdrop's pieces, back to front.</summary>
    public static readonly IReadOnlyList<string> BackdropLayers = ["sky", "cloud", "far", "near", "ground", "soil", "foreground"];

    /// <summary>The miner rig's parts, back to front.</summary>
    public static readonly IReadOnlyList<string> MinerParts = ["legs", "body", "arm", "head"];

    public static readonly IReadOnlyList<string> Projectiles =
        ["projectile/stone", "projectile/arrow", "projectile/sling-stone", "projectile/cannonball", "projectile/bullet", "projectile/rocket"];

    public static readonly IReadOnlyList<string> Effects =
        ["fx/splash-ring", "fx/debris-rock", "fx/debris-chip", "fx/debris-plank", "fx/spark", "fx/smoke", "fx/shadow"];

    /// <summary>
    /// BarArt writes these four names out itself, so a rename has to be made in both places.
    /// </summary>
    public static readonly IReadOnlyList<string> Bars = ["bar/base-back", "bar/base-fill", "bar/unit-back", "bar/unit-fill"];

    public const string OrePile = "prop/ore-pile";

    /// <summary>
    /// Not part of AllField, which covers the battlefield only.
    /// </summary>
    public static readonly IReadOnlyList<string> Icons =
    [
        "icon/coin", "icon/gem", "icon/food", "icon/sword", "icon/heart", "icon/lock", "icon/gear", "icon/cards",
        "icon/shop", "icon/arrow-left", "icon/arrow-right", "icon/play", "icon/pause", "icon/close", "icon/check", "icon/star",
    ];

    /// <summary>
    /// The enum's number is the index into Eras, so both must keep the same order: 2 gives
    /// "medieval", while -1 or 5 throws.
    /// </summary>
    public static string Era(Evolutions era) =>
        (int)era >= 0 && (int)era < Eras.Count ? Eras[(int)era] : throw new ArgumentOutOfRangeException(nameof(era), era, "No such era.");

    /// <summary>Checks an era key, naming the known ones when it is not one of them.</summary>
    public static string CheckEra(string era)
    {
        // The comparison is exact, so "Stone" is refused although "stone" is known.
        foreach (var known in Eras)
        {
            if (string.Equals(known, era, StringComparison.Ordinal))
            {
                return known;
            }
        }

        throw new ArgumentException($"Unknown era '{era}'; the eras are {string.Join(", ", Eras)}.", nameof(era));
    }

    /// <summary>
    /// Joins the keys as given without checking them: "stone" and "sky" give "backdrop/stone/sky".
    /// </summary>
    public static string Backdrop(string era, string layer) => $"backdrop/{era}/{layer}";

    /// <summary>The soft picture of an era's whole battlefield that a wide window's bars show; it is not laid out on the field.</summary>
    public static string BlurredBackdrop(string era) => Backdrop(era, "blurred");

    public static string Base(string era, bool player) => $"base/{era}/{(player ? "player" : "opponent")}";

    public static string Miner(string era, string part) => $"miner/{era}/{part}";

    /// <summary>Every sprite of the battlefield's pages.</summary>
    public static IEnumerable<string> AllField()
    {
        foreach (var era in Eras)
        {
            foreach (var layer in BackdropLayers)
            {
                yield return Backdrop(era, layer);
            }

            yield return BlurredBackdrop(era);

            yield return Base(era, true);
            yield return Base(era, false);
            foreach (var part in MinerParts)
            {
                yield return Miner(era, part);
            }
        }

        foreach (var name in Projectiles)
        {
            yield return name;
        }

        foreach (var name in Effects)
        {
            yield return name;
        }

        foreach (var name in Bars)
        {
            yield return name;
        }

        yield return OrePile;
    }
}

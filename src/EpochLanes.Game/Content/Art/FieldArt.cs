using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// Lays the battlefield's art out on its pages. Each era keeps its backdrop, bases and miner on one page, in two
/// shelves: the tall pieces (far layer, ground tile, both bases), then the near layer beside the small ones.
/// </summary>
public static class FieldArt
{
    private static readonly EraBackdrop[] Backdrops =
        [new StoneBackdrop(), new FarmBackdrop(), new MedievalBackdrop(), new RenaissanceBackdrop(), new ModernBackdrop()];

    private static readonly (Action<SKCanvas> Player, Action<SKCanvas> Opponent)[] Bases =
    [
        (StoneBaseArt.PaintPlayer, StoneBaseArt.PaintOpponent),
        (FarmBaseArt.PaintPlayer, FarmBaseArt.PaintOpponent),
        (MedievalBaseArt.PaintPlayer, MedievalBaseArt.PaintOpponent),
        (RenaissanceBaseArt.PaintPlayer, RenaissanceBaseArt.PaintOpponent),
        (ModernBaseArt.PaintPlayer, ModernBaseArt.PaintOpponent),
    ];

    /// <summary>One painter per page: three eras, then two eras and everything the eras share.</summary>
    public static IReadOnlyList<Action<ArtAtlas>> Pages { get; } =
    [
        atlas =>
        {
            PaintEra(atlas, 0);
            PaintEra(atlas, 1);
            PaintEra(atlas, 2);
        },
        atlas =>
        {
            PaintEra(atlas, 3);
            PaintEra(atlas, 4);
            BarArt.PaintAll(atlas);
            ProjectileArt.PaintAll(atlas);
            EffectArt.PaintAll(atlas);
            PropArt.PaintAll(atlas);
            foreach (var backdrop in Backdrops)
            {
                ForegroundArt.Add(atlas, backdrop);
                BlurredBackdropArt.Add(atlas, backdrop);
            }
        },
    ];

    private static void PaintEra(ArtAtlas atlas, int index)
    {
        var backdrop = Backdrops[index];
        BackdropArt.AddFar(atlas, backdrop);
        BackdropArt.AddGround(atlas, backdrop);
        BaseArt.Add(atlas, backdrop.Era, true, Bases[index].Player);
        BaseArt.Add(atlas, backdrop.Era, false, Bases[index].Opponent);
        BackdropArt.AddNear(atlas, backdrop);
        BackdropArt.AddSkyParts(atlas, backdrop);
        MinerArt.Add(atlas, MinerLook.All[index]);
    }
}

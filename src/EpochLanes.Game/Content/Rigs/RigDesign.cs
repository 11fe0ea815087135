using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Art.Units;
using EpochLanes.Game.Enums;
using static EpochLanes.Game.Gameplay.UnitRenderer;

namespace EpochLanes.Game.Content.Rigs;

/// <summary>Everything that makes one character's rig: its role, its weapon and how it attacks, its size, its look and what it rides or stands on.</summary>
internal sealed record RigDesign
{
    public required CharacterIds Id { get; init; }

    public required Evolutions Era { get; init; }

    public required CharacterType Role { get; init; }

    public required WeaponType Weapon { get; init; }

    public required AttackType Attack { get; init; }

    public WeaponKind WeaponArt { get; init; }

    public AmmoKind Ammo { get; init; }

    /// <summary>The figure's size against the shared skeleton.</summary>
    public float Scale { get; init; } = 1f;

    public Color Skin { get; init; } = Color.FromRgba(164, 77, 32);

    /// <summary>The figure's look for a side.</summary>
    public required Func<TeamStyle, FigureLook> Look { get; init; }

    public MountKind Mount { get; init; }

    public TowerKind Tower { get; init; }

    /// <summary>The figure sits on its mount rather than standing.</summary>
    public bool Seated => Mount is MountKind.Mammoth or MountKind.OxCart or MountKind.Horse;
}

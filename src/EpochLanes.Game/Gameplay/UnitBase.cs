/*
 * Chooses attack and impact sounds for fighters from the inherited Era and, where it matters, the
 * character type. Subclasses call these methods at the moment of a blow, a shot or a hit. Nothing
 * is stored, so each call reads the era afresh.
 */
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Gameplay;

/// <summary>What fights: units and towers. Picks the sound of a blow, a shot and a hit by its side's era and its kind.</summary>
public abstract class UnitBase : Destroyable
{
    protected void PlayMeleeAudio(CharacterType _charType)
    {
        var era = Era;
        // Melee units have their own era table; other types fall through to the second switch. In
        // the farm age a melee unit plays the spear and any other type the sword.
        if (_charType == CharacterType.Melee)
        {
            switch (era)
            {
                case Evolutions.StoneAge:
                    AudioController.PlayAttackBlunt();
                    break;
                case Evolutions.FarmAge:
                    AudioController.PlayAttackSpear();
                    break;
                default:
                    AudioController.PlayAttackSword();
                    break;
            }

            return;
        }

        switch (era)
        {
            case Evolutions.StoneAge:
            case Evolutions.MedievalAge:
                AudioController.PlayAttackSpear();
                break;
            case Evolutions.FarmAge:
                AudioController.PlayAttackSword();
                break;
            case Evolutions.RenaissanceAge:
                AudioController.PlayAttackPistol();
                break;
            // Eras without a case land here, so a modern non-melee blow plays the rifle.
            default:
                AudioController.PlayAttackRifle();
                break;
        }
    }

    protected void PlayProjectileShot(CharacterType _charType)
    {
        switch (Era)
        {
            case Evolutions.StoneAge:
            case Evolutions.FarmAge:
                AudioController.PlayAttackThrow();
                break;
            case Evolutions.MedievalAge:
                AudioController.PlayAttackArcher();
                break;
            // The guard limits the pistol to ranged units. A tower of the same era fails it and
            // reaches the default, the cannon; the modern rifle below works the same way.
            case Evolutions.RenaissanceAge when _charType == CharacterType.Ranged:
                AudioController.PlayAttackPistol();
                break;
            case Evolutions.ModernAge when _charType == CharacterType.Ranged:
                AudioController.PlayAttackRifle();
                break;
            default:
                AudioController.PlayAttackCannonFired();
                break;
        }
    }

    protected void PlayProjectileHit()
    {
        // The type is not asked for, so a tower and a ranged unit of one era share an impact
        // sound.
        switch (Era)
        {
            case Evolutions.StoneAge:
            case Evolutions.MedievalAge:
                AudioController.PlayAttackArrowHit();
                break;
            case Evolutions.FarmAge:
                AudioController.PlayAttackFryingPan();
                break;
            default:
                AudioController.PlayAttackCannonHit();
                break;
        }
    }
}

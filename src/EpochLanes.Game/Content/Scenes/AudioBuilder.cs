/*
 * Creates the scene's audio object and puts each clip of an already synthesised GameSounds on its
 * AudioController, which is switched on only once it is filled and then returned.
 */
using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Sounds;
using EpochLanes.Game.Controllers;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>Puts the audio controller into the scene with every synthesised clip in its place.</summary>
public static class AudioBuilder
{
    public const string ObjectName = "Audio";

    public static AudioController Build(GameSounds sounds)
    {
        var obj = new SceneObject(ObjectName);
        // Stays inactive while the controller is added and filled, so its activation at the end
        // comes after all the clips are assigned; a new clip field belongs between the two
        // SetActive calls.
        obj.SetActive(false);
        var audio = obj.AddComponent<AudioController>();
        audio.battleMusicStart = sounds.BattleMusicStart;
        audio.battleMusicLoop = sounds.BattleMusicLoop;
        audio.buttonClick = sounds.ButtonClick;
        audio.hoverTick = sounds.HoverTick;
        audio.epicButtonClick = sounds.EpicButtonClick;
        audio.coinReward = sounds.CoinReward;
        audio.enemyDied = sounds.EnemyDied;
        audio.spawnDestroyed = sounds.SpawnDestroyed;
        audio.unitUnlocked = sounds.UnitUnlocked;
        audio.evolution = sounds.Evolution;
        audio.levelWon = sounds.LevelWon;
        audio.levelLost = sounds.LevelLost;
        // These sounds come as groups: each spread gives the controller a collection of its own
        // over the same clips, so adding to one collection leaves the other unchanged.
        audio.bluntClips = [.. sounds.Blunt];
        audio.throwClips = [.. sounds.Throw];
        audio.spearClips = [.. sounds.Spear];
        audio.fryingPanClips = [.. sounds.FryingPan];
        audio.swordClips = [.. sounds.Sword];
        audio.archerClips = [.. sounds.Archer];
        audio.arrowHitClips = [.. sounds.ArrowHit];
        audio.pistolClips = [.. sounds.Pistol];
        audio.cannonFiredClips = [.. sounds.CannonFired];
        audio.cannonHitClips = [.. sounds.CannonHit];
        audio.rifleClips = [.. sounds.Rifle];
        obj.SetActive(true);
        return audio;
    }
}

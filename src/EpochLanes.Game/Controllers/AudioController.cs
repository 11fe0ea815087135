using System.Globalization;
using EpochLanes.Engine.Audio;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Data;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Controllers;

/// <summary>Plays all sound: the battle music, the interface clicks and rewards, and the battle's blows and shots.</summary>
/// <remarks>It also sounds every control: a tick as the pointer comes onto one, a click when one is clicked that has not clicked itself.</remarks>
public sealed class AudioController : SceneSingleton<AudioController>, IUiFeedback
{
    /// <summary>Real seconds between two hover ticks at the least: sweeping across a row of buttons ticks a few times a second.</summary>
    public const float HoverTickInterval = 0.25f;

    /// <summary>
    /// The number of effect players made at the start and the list's first capacity, not a limit:
    /// PlayLoopingSfx can add more.
    /// </summary>
    private const int PoolSize = 10;

    public AudioSource? musicSource;
    /// <summary>
    /// Index 0 also serves all single effects, so the list must not be empty when one is to be
    /// heard.
    /// </summary>
    public List<AudioSource> sfxSources = new(PoolSize);

    public AudioClip? battleMusicStart;
    public AudioClip? battleMusicLoop;
    public AudioClip? buttonClick;
    public AudioClip? hoverTick;
    public AudioClip? epicButtonClick;
    public AudioClip? coinReward;
    public AudioClip? enemyDied;
    public AudioClip? spawnDestroyed;
    public AudioClip? unitUnlocked;
    public AudioClip? evolution;
    public AudioClip? levelWon;
    public AudioClip? levelLost;

    /// <summary>
    /// One clip is drawn at random from the list for each blow or shot; an empty list plays
    /// nothing.
    /// </summary>
    public List<AudioClip> bluntClips = [];
    public List<AudioClip> throwClips = [];
    public List<AudioClip> spearClips = [];
    public List<AudioClip> fryingPanClips = [];
    public List<AudioClip> swordClips = [];
    public List<AudioClip> archerClips = [];
    public List<AudioClip> arrowHitClips = [];
    public List<AudioClip> pistolClips = [];
    public List<AudioClip> cannonFiredClips = [];
    public List<AudioClip> cannonHitClips = [];
    public List<AudioClip> rifleClips = [];

    private int buttonSoundFrame = -1;
    private long musicStartedAt;
    private bool loopNoted;
    private double lastHoverTick = double.NegativeInfinity;

    public static AudioController? Instance => Current;

    /// <summary>
    /// Saves the choice even when there is no controller, and the next one picks it up in Start.
    /// Muting leaves the source running, so switching back on needs no new Play.
    /// </summary>
    public static void SetMusicEnabled(bool _enabled)
    {
        SaveData.MusicEnabled = _enabled;
        if (Instance?.musicSource is { } music)
        {
            music.Mute = !_enabled;
        }
    }

    public static void SetSfxEnabled(bool _enabled)
    {
        SaveData.SfxEnabled = _enabled;
        if (Instance is null)
        {
            return;
        }

        foreach (var source in Instance.sfxSources)
        {
            source.Mute = !_enabled;
        }
    }

    /// <summary>Keeps the player's music volume (0..1) and plays the music at it; the music switch still mutes.</summary>
    public static void SetMusicVolume(float _volume)
    {
        // The raw setting is stored, and VolumeGain limits it to 0..1 when ApplyVolumes reads it
        // back.
        DesktopSettings.MusicVolume = _volume;
        Instance?.ApplyVolumes();
    }

    /// <summary>Keeps the player's sound-effect volume (0..1) and plays every effect at it; the sound switch still mutes.</summary>
    public static void SetSfxVolume(float _volume)
    {
        DesktopSettings.SfxVolume = _volume;
        Instance?.ApplyVolumes();
    }

    /// <summary>A player's volume setting as a player's gain: the square, so that the slider's middle sounds about half as loud.</summary>
    public static float VolumeGain(float _setting) => Math.Clamp(_setting, 0f, 1f) * Math.Clamp(_setting, 0f, 1f);

    /// <summary>Silences everything (an advert is showing) or brings the sound back.</summary>
    public static void TempPauseAudio(bool _pause) => AudioListener.Volume = _pause ? 0f : 1f;

    /// <summary>The intro once, then its loop from the very next sample until the battle ends.</summary>
    public static void StartBattleMusic()
    {
        if (Instance?.musicSource is not { } music)
        {
            return;
        }

        music.Clip = Instance.battleMusicStart;
        music.Loop = false;
        music.NextClip = Instance.battleMusicLoop;
        Instance.musicStartedAt = World.Current.Audio.FramesMixed;
        Instance.loopNoted = false;
        if (music.Clip is not null)
        {
            music.Play();
        }
    }

    public static void EndBattleMusic()
    {
        if (Instance is null)
        {
            return;
        }

        Instance.StopAllRoutines();
        if (Instance.musicSource is { IsPlaying: true } music && Instance.battleMusicLoop is { } loop && ReferenceEquals(music.Clip, loop))
        {
            var seconds = Instance.MusicSeconds;
            var passes = (int)MathF.Round((seconds - (Instance.battleMusicStart?.Length ?? 0f) - music.Time) / loop.Length);
            var through = passes switch
            {
                0 => "not yet through",
                1 => "through once",
                _ => string.Create(CultureInfo.InvariantCulture, $"through {passes} times"),
            };
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Battle music stopped after {seconds:F1} s mixed: the intro, then its {loop.Length:F1} s loop {through}, and {music.Time:F1} s into its next pass"));
        }

        Instance.musicSource?.Stop();
    }

    public static void PlayButtonClick() => Instance?.PlayButtonSound(Instance.buttonClick);

    public static void PlayEpicButtonClick() => Instance?.PlayButtonSound(Instance.epicButtonClick);

    public static void PlayCoinReward() => Instance?.PlayOneShot(Instance.coinReward);

    public static void PlayEnemyDied() => Instance?.PlayOneShot(Instance.enemyDied);

    public static void PlaySpawnDestroyed() => Instance?.PlayOneShot(Instance.spawnDestroyed);

    public static void PlayUnitUnlocked() => Instance?.PlayOneShot(Instance.unitUnlocked);

    public static void PlayEvolution() => Instance?.PlayOneShot(Instance.evolution);

    public static void PlayLevelWon() => Instance?.PlayOneShot(Instance.levelWon);

    public static void PlayLevelLost() => Instance?.PlayOneShot(Instance.levelLost);

    public static void PlayAttackBlunt() => PlayRandom(Instance?.bluntClips);

    public static void PlayAttackThrow() => PlayRandom(Instance?.throwClips);

    public static void PlayAttackSpear() => PlayRandom(Instance?.spearClips);

    public static void PlayAttackFryingPan() => PlayRandom(Instance?.fryingPanClips);

    public static void PlayAttackSword() => PlayRandom(Instance?.swordClips);

    public static void PlayAttackArcher() => PlayRandom(Instance?.archerClips);

    public static void PlayAttackArrowHit() => PlayRandom(Instance?.arrowHitClips);

    public static void PlayAttackPistol() => PlayRandom(Instance?.pistolClips);

    public static void PlayAttackCannonFired() => PlayRandom(Instance?.cannonFiredClips);

    public static void PlayAttackCannonHit() => PlayRandom(Instance?.cannonHitClips);

    public static void PlayAttackRifle() => PlayRandom(Instance?.rifleClips);

    /// <summary>Plays a clip once on the first effect player, over whatever it is already sounding.</summary>
    public void PlayOneShot(AudioClip? _clip)
    {
        // The switch is checked here so that no effect starts while sound is off; those already
        // sounding are muted by SetSfxEnabled. The count check protects the index 0 below.
        if (_clip is null || !SaveData.SfxEnabled || sfxSources.Count == 0)
        {
            return;
        }

        sfxSources[0].PlayOneShot(_clip);
    }

    /// <summary>
    /// Tries three choices in order: the player already holding this clip, then a free one, then a
    /// new one. Looking for the same clip first keeps one loop from sounding on two players.
    /// </summary>
    public void PlayLoopingSfx(AudioClip? _clip)
    {
        if (_clip is null || sfxSources.Count == 0)
        {
            return;
        }

        foreach (var source in sfxSources)
        {
            if (source.Clip == _clip)
            {
                source.Loop = true;
                source.Play();
                return;
            }
        }

        foreach (var source in sfxSources)
        {
            if (source.Clip is null || !source.IsPlaying)
            {
                source.Clip = _clip;
                source.Loop = true;
                source.Play();
                return;
            }
        }

        // Reached only when every player is busy with another clip. With all 10 playing, this
        // becomes the 11th, and adding it to the list lets later volume, mute and stop calls reach
        // it.
        var added = NewEffectPlayer();
        added.Clip = _clip;
        added.Loop = true;
        added.Play();
        sfxSources.Add(added);
    }

    /// <summary>
    /// Stopped players keep their clip and stay in the list, so the same loop finds its player
    /// again, while another clip may take it over because it is no longer playing.
    /// </summary>
    public void StopLoopingSfx(AudioClip? _clip)
    {
        if (_clip is null)
        {
            return;
        }

        foreach (var source in sfxSources)
        {
            if (source.Clip == _clip)
            {
                source.Stop();
            }
        }
    }

    void IUiFeedback.Hovered(Selectable _control)
    {
        var now = GameTime.RealtimeSinceStartup;
        if (now - lastHoverTick >= HoverTickInterval)
        {
            lastHoverTick = now;
            PlayOneShot(hoverTick);
        }
    }

    // A handler that sounded its own click (or a grander one) this frame has said enough.
    void IUiFeedback.Clicked(Selectable _control)
    {
        if (buttonSoundFrame != GameTime.FrameCount)
        {
            PlayButtonSound(buttonClick);
        }
    }

    protected override void OnEnable() => UiInput.Feedback = this;

    // Seconds of music the mixer has moved on since the battle music started.
    private float MusicSeconds => (World.Current.Audio.FramesMixed - musicStartedAt) / (float)AudioMixer.SampleRate;

    protected override void Update()
    {
        // Said once a battle, for whoever checks that the loop is heard: the mixer switched to it as the intro ended.
        if (!loopNoted && musicSource is { IsPlaying: true } music && battleMusicLoop is { } loop && ReferenceEquals(music.Clip, loop))
        {
            loopNoted = true;
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Battle music: the loop follows the intro, {MusicSeconds:F2} s of music mixed, {music.Time:F2} s into the loop"));
        }
    }

    protected override void OnDisable()
    {
        if (UiInput.Feedback == this)
        {
            UiInput.Feedback = null;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        musicSource = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        musicSource.Loop = true;
        sfxSources.Clear();
        for (var i = 0; i < PoolSize; i++)
        {
            sfxSources.Add(NewEffectPlayer());
        }
    }

    /// <summary>
    /// Passes the saved switches through their own setters, which write the same values back and
    /// set Mute on the players Awake made.
    /// </summary>
    protected override void Start()
    {
        SetMusicEnabled(SaveData.MusicEnabled);
        SetSfxEnabled(SaveData.SfxEnabled);
        ApplyVolumes();
    }

    private void PlayButtonSound(AudioClip? _clip)
    {
        buttonSoundFrame = GameTime.FrameCount;
        PlayOneShot(_clip);
    }

    private static void PlayRandom(List<AudioClip>? _clips)
    {
        if (Instance is null || _clips is null || _clips.Count == 0)
        {
            return;
        }

        // Relies on Range leaving out its upper bound: three clips must give an index from 0 to 2.
        // An empty list has no valid index, hence the check above.
        Instance.PlayOneShot(_clips[GameRandom.Range(0, _clips.Count)]);
    }

    private AudioSource NewEffectPlayer()
    {
        var source = SceneObject.AddComponent<AudioSource>();
        source.Loop = false;
        // Set at creation so that a player added in mid-game starts at the current level without
        // waiting for ApplyVolumes.
        source.Volume = VolumeGain(DesktopSettings.SfxVolume);
        return source;
    }

    // The players' own volumes: the listener's belongs to the adverts, which silence it while they show.
    private void ApplyVolumes()
    {
        if (musicSource is not null)
        {
            musicSource.Volume = VolumeGain(DesktopSettings.MusicVolume);
        }

        // Worked out once for all players: a setting of 0.5 gives a gain of 0.25, and 0.8 gives
        // 0.64.
        var effects = VolumeGain(DesktopSettings.SfxVolume);
        foreach (var source in sfxSources)
        {
            source.Volume = effects;
        }
    }
}

/*
 * Checks when the opponent's waves come and what they contain, by running battles on a headless
 * host with a fake clock. Script turns a short text into wave data, Step runs numbered frames, and
 * a summon override writes down each summon with its frame and role instead of spawning anything.
 * A test compares that record with the expected one, so the frame numbers stand for the waiting
 * times. They follow from the frame length and from battle time running at one and a half times
 * the step, 0.75 s for a step of 0.5 s.
 */
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Gameplay;
using Microsoft.Extensions.Time.Testing;

namespace EpochLanes.Game.Tests.Controllers;

[Collection(GameCollection.Name)]
public sealed class OpponentWaveControllerTests
{
    private readonly HeadlessHost host;
    private readonly FakeTimeProvider clock;
    private readonly List<string> summons = [];
    /// <summary>
    /// The number of the current frame since the last reset. Step raises it before the host runs,
    /// so a summon made during StartGame itself is recorded under 0.
    /// </summary>
    private int frame;

    public OpponentWaveControllerTests()
    {
        host = TestGame.Boot();
        clock = (FakeTimeProvider)Clock.Provider;
        // Replaces the spawn, so the tests see the order and timing of summons without any units
        // on the field.
        Waves.summonOverride = id => summons.Add($"{frame}:{Role(id)}");
        TempData.opponentEvolution = Evolutions.FarmAge;
        // Menu frames: the frame in which the battle starts still counts its menu delta.
        Step(2, 0.5f);
        // Forgets whatever the menu frames produced and makes the next StartGame call frame 0.
        summons.Clear();
        frame = 0;
    }

    private static OpponentWaveController Waves => OpponentWaveController.Instance!;

    private static GameController Game => GameController.Instance!;

    // A script "wait:units ..." such as "1:M 0:R 5:TM"; the summons as "frame:role", frame 0 being the start call,
    // whose menu frame of 0.5 s already counts.
    [Theory]
    [InlineData(0.2f, 60, "1:M 0:R 5:TM", "3:M 3:R 20:T 20:M")]
    [InlineData(0.5f, 60, "1:M 0:R 5:TM", "2:M 2:R 9:T 9:M")]
    [InlineData(0.5f, 60, "0:MM 0:R", "0:M 0:M 0:R")]
    [InlineData(0.5f, 60, "2: 2:M", "6:M")]
    [InlineData(0.5f, 241, "", "81:T 81:T 81:T 161:T 161:T 161:T 241:T 241:T 241:T")]
    [InlineData(0.5f, 241, "1:R", "2:R 82:T 82:T 82:T 162:T 162:T 162:T")]
    public void Waves_wait_their_battle_time_then_the_opponent_sends_three_tanks_a_minute(float frameSeconds, int frames, string script, string expected)
    {
        // A wave comes on the frame after its wait is filled. With steps of 0.2 s a wait of 1 s
        // has 0.5 s at the start call, 0.8 after frame 1 and 1.1 after frame 2, so it spawns on
        // frame 3. The following 5 s need 17 frames of 0.3 s, which gives frame 20. A minute at
        // 0.75 s a frame is 80 frames, hence 81, 161 and 241.
        Script(Evolutions.FarmAge, script);

        Game.StartGame();
        Step(frames, frameSeconds);

        Assert.Equal(expected, string.Join(' ', summons));
    }

    [Fact]
    public void A_pause_holds_the_wait_but_the_diagnostic_line_counts_the_wall_clock()
    {
        Script(Evolutions.FarmAge, "0:M 5:R");

        var lines = LogCapture.During(() =>
        {
            Game.StartGame();
            Step(3, 0.5f);
            Game.PauseGame();
            Step(20, 0.5f);
            Game.ResumeGame();
            Step(10, 0.5f);
        });

        // 0.5 s from the menu frame plus six frames of 0.75 s of play make the 5 s; the 10 s of pause do not count.
        Assert.Equal("0:M 27:R", string.Join(' ', summons));
        // The second line covers 27 frames of 0.5 s, pause included, which makes 13.50 s.
        Assert.Equal(["TimeBeforeNextSpawn = 0.00s", "TimeBeforeNextSpawn = 13.50s"], lines.Where(l => l.Contains("TimeBeforeNextSpawn", StringComparison.Ordinal)).Select(Message));
    }

    [Fact]
    public void Ending_the_battle_stops_the_waves_and_the_next_battle_starts_from_the_first()
    {
        Script(Evolutions.FarmAge, "3:M 3:R");
        Game.StartGame();
        Step(5, 0.5f);
        Assert.Equal("5:M", string.Join(' ', summons));

        Game.EndGame(false);
        // These 200 menu frames are far longer than the second wave's wait of 3 s, so a routine
        // left running would have recorded its R.
        Step(200, 0.5f);
        Assert.Null(Waves.waveRoutine);
        Assert.Equal("5:M", string.Join(' ', summons));

        summons.Clear();
        frame = 0;
        Game.StartGame();
        Step(5, 0.5f);
        // The same frame as in the first battle, because the last menu frame again puts 0.5 s into
        // the first wait.
        Assert.Equal("5:M", string.Join(' ', summons));
    }

    [Fact]
    public void An_era_without_waves_uses_the_last_entry_and_its_characters()
    {
        Script(Evolutions.StoneAge, "1:T");
        Waves.waveDataList.Add(Era(Evolutions.MedievalAge, "1:M"));

        Assert.Same(Waves.waveDataList[1], Waves.GetDataForEvolution(Evolutions.ModernAge));
        Assert.Same(Waves.waveDataList[0], Waves.GetDataForEvolution(Evolutions.StoneAge));

        // ModernAge has no entry, so the last one, MedievalAge, is used. Role looks for the
        // opponent's own era, finds no match and gives the character's full name, which shows
        // whose characters were sent.
        TempData.opponentEvolution = Evolutions.ModernAge;
        Game.StartGame();
        Step(3, 0.5f);
        Assert.Equal("2:MedievalMelee", string.Join(' ', summons));
    }

    /// <summary>
    /// Replaces the whole list. Its single entry is also the last one, so it serves an opponent of
    /// an era it does not name.
    /// </summary>
    private static void Script(Evolutions era, string script) => Waves.waveDataList = [Era(era, script)];

    private static OpponentWaveController.EvolutionWaveData Era(Evolutions era, string script)
    {
        // Each part is a wait in seconds, a colon and the units. A part such as "2:" makes a wave
        // that waits and sends nobody, and an empty script makes no waves. A letter other than M
        // or R counts as a tank.
        var waves = new OpponentWave();
        foreach (var part in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = part.IndexOf(':', StringComparison.Ordinal);
            var wave = new OpponentWave.WaveData { preSpawnWaitTime = float.Parse(part[..colon], System.Globalization.CultureInfo.InvariantCulture) };
            foreach (var letter in part[(colon + 1)..])
            {
                wave.toSpawn.Add(letter switch { 'M' => CharacterType.Melee, 'R' => CharacterType.Ranged, _ => CharacterType.Tank });
            }

            waves.dataList.Add(wave);
        }

        return new OpponentWaveController.EvolutionWaveData { evolutionForWave = era, waveData = waves };
    }

    /// <summary>The role letter of the opponent's era's characters; any other character by its name.</summary>
    private static string Role(CharacterIds id)
    {
        foreach (var (type, letter) in new[] { (CharacterType.Melee, "M"), (CharacterType.Ranged, "R"), (CharacterType.Tank, "T") })
        {
            if (CharacterData.GetIdForType(TempData.opponentEvolution, type) == id)
            {
                return letter;
            }
        }

        return id.ToString();
    }

    /// <summary>
    /// Cuts off whatever the logger puts before the text. The line has to contain it, since a
    /// failed search gives -1 and the slice would throw, so the caller filters first.
    /// </summary>
    private static string Message(string line) => line[(line.IndexOf("TimeBeforeNextSpawn", StringComparison.Ordinal))..];

    private void Step(int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
        {
            frame++;
            // The fake clock moves by the same amount as the host, also during a pause. The
            // diagnostic line depends on it, while the waves depend on the host's frames.
            clock.Advance(TimeSpan.FromSeconds(seconds));
            host.Step(seconds);
        }
    }
}

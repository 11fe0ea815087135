using EpochLanes.Engine.Core;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Data;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>Places the scene-wide pieces of the main scene: the content tables filled with the designer's records, the game controller, the opponent's waves, the missions and the layer reward icons fly on.</summary>
public static class GameSystemsBuilder
{
    public const string TablesName = "Content Tables";
    public const string GameControllerName = "Game Controller";
    public const string WaveControllerName = "Opponent Waves";
    public const string MissionControllerName = "Mission Controller";

    /// <summary>Returns the object that holds the content tables.</summary>
    public static SceneObject Build()
    {
        var tables = new SceneObject(TablesName);
        var characters = tables.AddComponent<CharacterData>();
        characters.dataList = CharacterRecords.CreateCharacters();
        characters.evolutionList = CharacterRecords.CreateEraRoles();

        // The records carry no balance numbers of their own: fill them in before anything reads one. A scene built in
        // the background wakes its components only when it is shown, so the table is filled as itself, not as the current one.
        characters.FillSummonCosts();
        characters.FillPurchasePrices();
        tables.AddComponent<EvolutionData>().dataList = EvolutionRecords.CreateEras();
        tables.AddComponent<SpawnData>().dataList = SpawnRecords.CreateBases();
        tables.AddComponent<CardData>().dataList = CardPictures.Attach(CardRecords.CreateCards());

        new SceneObject(GameControllerName).AddComponent<GameController>();
        new SceneObject(WaveControllerName).AddComponent<OpponentWaveController>().waveDataList = WaveRecords.CreateWaves();

        var bursts = RewardBurstsBuilder.BuildLayer();
        var missions = new SceneObject(MissionControllerName).AddComponent<MissionController>();
        missions.missionGemsParticles = RewardBurstsBuilder.AddBurst(bursts, RewardBurstsBuilder.MissionGemsName, RewardBurstsBuilder.GemIcon);
        return tables;
    }
}

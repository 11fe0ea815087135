namespace EpochLanes.Game.Enums;

/// <summary>The two scenes: the loading scene and the main scene.</summary>
public static class SceneIds
{
    public const int Preloader = 0;
    public const int MainGame = 1;

    public enum Ids
    {
        Preloader = 0,
        MainGame = 1,
    }
}

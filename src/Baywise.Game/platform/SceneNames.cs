namespace Baywise.Game.Platform;

public static class SceneNames
{
    public const string Start = "Start";
    public const string MainMenu = "MainMenu";
    public const string GamePlay = "GamePlay";
    public const string Workshop = "Workshop";
    public const string MyLevels = "MyLevels";
}

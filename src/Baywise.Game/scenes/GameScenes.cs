using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Scenes;

/// <summary>The build's scene list: the start scene first, the menu second.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(new SceneDefinition(SceneNames.Start, StartScene.Build));
        scenes.Register(new SceneDefinition(SceneNames.MainMenu, MainMenuScene.Build));
        scenes.Register(new SceneDefinition(SceneNames.GamePlay, GamePlayScene.Build));
        scenes.Register(new SceneDefinition(SceneNames.Workshop, WorkshopScene.Build));
        scenes.Register(new SceneDefinition(SceneNames.MyLevels, MyLevelsScene.Build));
    }
}

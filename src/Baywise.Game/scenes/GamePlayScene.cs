using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Level;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The level scene: for now a card naming the level, mode and vehicle that were chosen.</summary>
public static class GamePlayScene
{
    public static void Build(Scene scene)
    {
        scene.BackgroundColor = UiPalette.Night;
        var canvas = UiKit.Canvas(scene, "LevelCanvas");
        UiKit.Image(UiKit.Stretch(canvas, "Backdrop"), Rgba.White, texture: Pictures.Backdrop(1));
        var card = UiKit.Card(canvas, "LevelCard", UiKit.Centre, Vector2.Zero, new Vector2(1100, 520));
        var summary = scene.CreateObject("LevelSummary").AddComponent<LevelSummary>();
        summary.Title = UiKit.Label(card, "LevelTitle", "", 96, UiPalette.Text, UiKit.Top, new Vector2(0, -80), new Vector2(1000, 130), bold: true);
        summary.Details = UiKit.Label(card, "LevelDetails", "", 48, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, 10), new Vector2(1000, 80));
        UiKit.Button(card, "HomeButton", "Menu", ButtonStyle.Primary, UiKit.Bottom, new Vector2(0, 100), new Vector2(380, 120), Icons.Back)
            .Bind(ButtonBinding.Call(summary, nameof(LevelSummary.Home)));
    }
}

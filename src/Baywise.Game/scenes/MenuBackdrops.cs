using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The three title backdrops with their six-picture strips, on a canvas under the menu camera: they show while
/// the menu camera does and give way to the 3D garage when a mode's camera rig takes over.
/// </summary>
public static class MenuBackdrops
{
    public static void Build(GameObject menuCamera, ButtonsAnimations animations)
    {
        var canvas = menuCamera.Scene.CreateObject("BackdropCanvas", menuCamera);
        canvas.AddComponent(new Canvas { SortOrder = -10, FitInside = true });
        canvas.AddComponent<RectTransform>().Fill();

        var backdrops = new GameObject[3];
        var sets = new UiImage[3][];
        for (int b = 0; b < 3; b++)
        {
            var backdrop = UiKit.Stretch(canvas, "Backdrop" + b);
            UiKit.Image(backdrop, Rgba.White, texture: Pictures.Backdrop(b));
            // Dark enough over the bright sky that the name and the tagline read at 4.5:1 on every part of it.
            UiKit.Image(UiKit.Stretch(backdrop, "Shade"), UiPalette.Night.WithAlpha(0.5f)).BottomColor = UiPalette.Night.WithAlpha(0.78f);
            sets[b] = Strip(backdrop);
            backdrop.SetActive(b == 0);
            backdrops[b] = backdrop;
        }
        animations.Imagess = backdrops;
        animations.One = sets[0];
        animations.Two = sets[1];
        animations.Three = sets[2];
    }

    /// <summary>
    /// The six categories in a row along the bottom, as a faint frieze: no plates, no rings, nothing that looks as
    /// if it could be pressed, since the cards of the mode panel are the way in.
    /// </summary>
    static UiImage[] Strip(GameObject backdrop)
    {
        var images = new UiImage[6];
        for (int i = 0; i < 6; i++)
        {
            // Narrow enough to stay between the title's corner buttons at the largest interface size.
            var plate = UiKit.Slot(backdrop, "Picture" + i, UiKit.Bottom, new Vector2((i - 2.5f) * 124f, 88f), new Vector2(116, 80));
            var image = UiKit.Image(plate, Rgba.Clear);
            UiKit.Icon(plate, "Silhouette", Silhouettes.ForMode(i), UiPalette.Text.WithAlpha(0.35f), UiKit.Centre, Vector2.Zero, new Vector2(106, 53));
            images[i] = image;
        }
        return images;
    }
}

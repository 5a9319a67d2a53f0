using System.Numerics;
using Raylib_cs;

namespace Baywise.Bench;

/// <summary>
/// The start and end of one camera's pass in the floor programs, as the game's renderer does them: the whole window,
/// or an inset cut out with a scissor and a viewport of its own.
/// </summary>
internal static class ViewPass
{
    public static void Begin(Rectangle area, bool inset, Color background, Vector2 screen, Matrix4x4 projection, Matrix4x4 view)
    {
        if (inset)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
            Raylib.ClearBackground(background);
            Rlgl.Viewport((int)area.X, (int)(screen.Y - area.Y - area.Height), (int)area.Width, (int)area.Height);
        }
        else
            Raylib.ClearBackground(background);
        Raylib.BeginMode3D(new Camera3D(new Vector3(0, 0, -1), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
    }

    public static void End(bool inset, Vector2 screen)
    {
        Raylib.EndMode3D();
        if (!inset)
            return;
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Rlgl.Viewport(0, 0, (int)screen.X, (int)screen.Y);
    }
}

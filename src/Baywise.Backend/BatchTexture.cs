using Raylib_cs;

namespace Baywise.Backend;

/// <summary>
/// Starts primitives in raylib's batch with a texture. rlBegin resets a new draw call's texture to the default
/// one, and rlSetTexture can open a draw call with a stale mode; setting the texture on both sides of rlBegin
/// gives a draw call with the right mode and the right texture in every case.
/// </summary>
internal static class BatchTexture
{
    public static void Begin(DrawMode mode, uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}

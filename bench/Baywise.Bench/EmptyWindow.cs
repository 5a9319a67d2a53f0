using Raylib_cs;

namespace Baywise.Bench;

/// <summary>The start-up floor: a plain raylib window of the game's size that presents one cleared frame.</summary>
public static class EmptyWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "floor");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Console.Out.WriteLine("presented");
        Console.Out.Flush();
        Raylib.CloseWindow();
        return 0;
    }
}

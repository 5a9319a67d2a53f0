using System.Numerics;
using System.Runtime.InteropServices;
using Baywise.Backend;
using Baywise.Engine;
using Xunit;

namespace Baywise.Tests.Backend;

/// <summary>
/// Clicks shorter than a frame. Raylib keeps only the mouse button's state after each poll, so a press and release
/// between two frames leaves nothing; the backend counts presses in GLFW's callback, whose setter raylib's library
/// keeps unexported and the backend finds in its symbol table.
/// </summary>
public class MouseClicksTests
{
    [Fact]
    public void The_shipped_raylib_library_lists_the_glfw_callback_setter_at_an_address_the_exports_confirm()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
            return;
        string path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var symbols = ElfSymbols.Find(File.ReadAllBytes(path), "glfwSetMouseButtonCallback", "GetWindowHandle", "InitWindow");
        Assert.Equal(3, symbols.Count);
        // The offsets are those the loaded library uses: two exports lie where their symbols say, from one base.
        var library = NativeLibrary.Load(path);
        nint handle = NativeLibrary.GetExport(library, "GetWindowHandle"), init = NativeLibrary.GetExport(library, "InitWindow");
        Assert.Equal(handle - (nint)symbols["GetWindowHandle"], init - (nint)symbols["InitWindow"]);
        Assert.Empty(ElfSymbols.Find(new byte[] { 1, 2, 3 }, "InitWindow"));
    }

    [Theory]
    // presses counted before each frame, and whether the button is down at that frame; what the frames read
    [InlineData(new[] { 1, 0 }, new[] { false, false }, new[] { true, false }, new[] { true, false })]
    [InlineData(new[] { 1, 0, 0 }, new[] { true, true, false }, new[] { true, false, false }, new[] { true, true, false })]
    [InlineData(new[] { 0, 2, 0 }, new[] { false, false, false }, new[] { false, true, false }, new[] { false, true, false })]
    [InlineData(new[] { 0, 0 }, new[] { false, false }, new[] { false, false }, new[] { false, false })]
    public void A_click_between_two_frames_presses_once_and_lets_go_the_frame_after(int[] presses, bool[] down, bool[] pressed, bool[] held)
    {
        var input = new InputState();
        var clicks = new ClickEdges();
        for (int frame = 0; frame < presses.Length; frame++)
        {
            bool wasHeld = input.PointerHeld;
            clicks.Feed(input, new Vector2(10, 10), presses[frame], down[frame]);
            Assert.Equal(pressed[frame], input.PointerHeld && !wasHeld);
            Assert.Equal(held[frame], input.PointerHeld);
        }
    }
}

using Baywise.Engine;

namespace Baywise.Tests.Engine;

/// <summary>A camera that keeps a shape's width opens vertically on a narrower screen and is left alone on a wider one.</summary>
public class CameraFieldOfViewTests
{
    [Theory]
    [InlineData(0f, 4f / 3f, 48f)]          // not asked: as set
    [InlineData(16f / 9f, 16f / 9f, 48f)]   // the shape itself
    [InlineData(16f / 9f, 21f / 9f, 48f)]   // wider: as set, the sides show more
    [InlineData(16f / 9f, 4f / 3f, 61.39f)] // narrower: as wide as 16:9 shows it
    [InlineData(16f / 9f, 0f, 48f)]         // a screen with no size yet
    public void The_view_keeps_the_width_of_its_shape(float keep, float aspect, float expected)
    {
        var camera = new Camera { FieldOfView = 48f, KeepWidthOfAspect = keep };

        Assert.Equal(expected, camera.VerticalFieldOfView(aspect), 0.1f);
    }

    [Fact]
    public void On_a_narrower_screen_the_horizontal_view_matches_the_kept_shapes()
    {
        var camera = new Camera { FieldOfView = 48f, KeepWidthOfAspect = 16f / 9f };
        static float Across(float fovY, float aspect) => MathF.Atan(MathF.Tan(fovY * MathF.PI / 360f) * aspect);

        Assert.Equal(Across(48f, 16f / 9f), Across(camera.VerticalFieldOfView(4f / 3f), 4f / 3f), 4);
    }
}

/*
 * Turns a ShapeFrame into raylib triangles. Fill and Outline both call Begin, which rejects
 * invisible shapes and stores the frame, colours, rotation and arc step count in fields; Fan and
 * Ring then ask Perimeter for outlines at given insets and send the points through Vertex, and End
 * closes the batch. Since that state and the two point buffers are shared, one shape must be
 * finished before the next starts.
 */
using System.Numerics;
using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>
/// Fills and outlines rectangles, rounded rectangles and ellipses as triangles in raylib's batch, with a vertical
/// gradient, an optional texture mapped over the rectangle, rotation, and soft one-pixel edges where edges are
/// curved or turned. Outlines lie inside the shape's edge.
/// </summary>
internal sealed class ShapeDrawer
{
    const int MaxSegments = 24;

    /// <summary>
    /// Sized for the longest outline: four corners of MaxSegments + 1 points each, 100 in all.
    /// </summary>
    readonly Vector2[] _a = new Vector2[4 * (MaxSegments + 1)];
    readonly Vector2[] _b = new Vector2[4 * (MaxSegments + 1)];
    ShapeFrame _frame;
    Rgba _top, _bottom;
    float _cos = 1, _sin;
    int _segments;

    public void Fill(in ShapeFrame frame, Rgba top, Rgba bottom, uint textureId)
    {
        if (!Begin(frame, top, bottom, textureId))
            return;
        // The soft edge straddles the true edge: solid up to half a pixel inside, then fading to
        // nothing half a pixel outside.
        if (frame.SmoothEdges)
        {
            Fan(0.5f);
            Ring(-0.5f, 0f, 0.5f, 1f);
        }
        else
            Fan(0f);
        BatchTexture.End();
    }

    public void Outline(in ShapeFrame frame, float width, Rgba color, uint whiteTexture)
    {
        // Beyond half the shorter side, opposite bands of the outline would overlap.
        float limit = MathF.Min(frame.Size.X, frame.Size.Y) * 0.5f;
        width = MathF.Min(width, limit);
        if (width <= 0 || !Begin(frame, color, color, whiteTexture))
            return;
        if (frame.SmoothEdges)
        {
            // A line thinner than a pixel keeps a one-pixel core and is drawn fainter instead:
            // width 0.4 peaks at alpha 0.4. Width 3 fades in from -0.5 to 0.5, is solid to 2.5 and
            // fades out by 3.5.
            float solid = MathF.Max(width, 1f);
            float strength = MathF.Min(width, 1f);
            Ring(-0.5f, 0f, 0.5f, strength);
            if (solid > 1f)
                Ring(0.5f, strength, solid - 0.5f, strength);
            Ring(solid - 0.5f, strength, solid + 0.5f, 0f);
        }
        else
            Ring(0f, 1f, width, 1f);
        BatchTexture.End();
    }

    /// <summary>
    /// When this returns false no batch has been opened, so the caller must return without calling
    /// End.
    /// </summary>
    bool Begin(in ShapeFrame frame, Rgba top, Rgba bottom, uint textureId)
    {
        if (frame.Size.X <= 0 || frame.Size.Y <= 0 || (top.A <= 0 && bottom.A <= 0))
            return false;
        _frame = frame;
        _top = top;
        _bottom = bottom;
        float angle = frame.Rotation * MathF.PI / 180f;
        (_sin, _cos) = MathF.SinCos(angle);
        _segments = Segments(frame);
        BatchTexture.Begin(DrawMode.Triangles, textureId);
        return true;
    }

    /// <summary>Arc steps per quarter turn so that the chords stray less than a quarter pixel from the curve.</summary>
    static int Segments(in ShapeFrame frame)
    {
        float r = frame.Ellipse ? MathF.Max(frame.Size.X, frame.Size.Y) * 0.5f
            : MathF.Min(frame.Radius, MathF.Min(frame.Size.X, frame.Size.Y) * 0.5f);
        if (r < 0.5f)
            return frame.SmoothEdges ? 1 : 0;
        // A chord spanning angle s strays r(1 - cos(s/2)) from its arc; this solves for a quarter
        // pixel, with r half a pixel larger for the outer fringe. Radius 10 gives a step of about
        // 0.44 radians, hence 4 steps per quarter.
        float step = 2f * MathF.Acos(MathF.Max(1f - 0.25f / (r + 0.5f), -1f));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / step), frame.Ellipse ? 4 : 1, MaxSegments);
    }

    /// <summary>
    /// A fan from the centre covers the shape without gaps because each outline is convex.
    /// </summary>
    void Fan(float inset)
    {
        int n = Perimeter(inset, _a);
        var centre = _frame.Size * 0.5f;
        for (int i = 0; i < n; i++)
        {
            Vertex(centre, 1f);
            Vertex(_a[i], 1f);
            Vertex(_a[(i + 1) % n], 1f);
        }
    }

    void Ring(float outerInset, float outerAlpha, float innerInset, float innerAlpha)
    {
        // Both outlines use the same _segments, so they have equal point counts and point i of one
        // faces point i of the other.
        int n = Perimeter(outerInset, _a);
        Perimeter(innerInset, _b);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Vertex(_a[i], outerAlpha);
            Vertex(_b[i], innerAlpha);
            Vertex(_b[j], innerAlpha);
            Vertex(_a[i], outerAlpha);
            Vertex(_b[j], innerAlpha);
            Vertex(_a[j], outerAlpha);
        }
    }

    /// <summary>The outline moved inward by <paramref name="inset"/> pixels (outward when negative), in the shape's own unrotated pixels.</summary>
    int Perimeter(float inset, Vector2[] into)
    {
        var size = _frame.Size;
        var half = size * 0.5f;
        if (_frame.Ellipse)
        {
            int count = 4 * _segments;
            var radii = Vector2.Max(half - new Vector2(inset), Vector2.Zero);
            for (int k = 0; k < count; k++)
            {
                var (s, c) = MathF.SinCos(2f * MathF.PI * k / count);
                into[k] = half + new Vector2(radii.X * c, radii.Y * s);
            }
            return count;
        }
        float r = Math.Clamp(_frame.Radius, 0f, MathF.Min(half.X, half.Y));
        // Corner centres stay put while the arc shrinks: radius 8 at inset 2 keeps centres 8 in
        // with arc 6. Once the inset passes the radius, the arc is 0 and the corner is a sharp
        // point at the inset.
        float reach = MathF.Max(r, inset);
        float arc = MathF.Max(r - inset, 0f);
        // Stopping at the middle keeps opposite corners from crossing when the inset is larger
        // than half the side.
        var near = Vector2.Min(new Vector2(reach), half);
        var far = Vector2.Max(size - new Vector2(reach), half);
        int n = 0;
        // Corners run clockwise on screen from the top left, each starting where the previous
        // one's straight side ends.
        n = Corner(into, n, new Vector2(near.X, near.Y), arc, MathF.PI);
        n = Corner(into, n, new Vector2(far.X, near.Y), arc, 1.5f * MathF.PI);
        n = Corner(into, n, new Vector2(far.X, far.Y), arc, 0f);
        n = Corner(into, n, new Vector2(near.X, far.Y), arc, 0.5f * MathF.PI);
        return n;
    }

    int Corner(Vector2[] into, int n, Vector2 centre, float radius, float startAngle)
    {
        for (int k = 0; k <= _segments; k++)
        {
            // With zero segments a corner is a single point, and the division is skipped.
            float a = startAngle + (_segments == 0 ? 0f : MathF.PI / 2f * k / _segments);
            var (s, c) = MathF.SinCos(a);
            into[n++] = centre + new Vector2(c, s) * radius;
        }
        return n;
    }

    /// <summary>Emits one point: colour from the gradient at its height, texture coordinates from its place in the rectangle.</summary>
    void Vertex(Vector2 local, float alpha)
    {
        var size = _frame.Size;
        // Fringe points lie slightly outside the rectangle, so the gradient is clamped to its end
        // colours.
        float t = Math.Clamp(local.Y / size.Y, 0f, 1f);
        var color = Rgba.Lerp(_top, _bottom, t);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, (byte)Math.Clamp(MathF.Round(color.A * alpha * 255f), 0f, 255f));
        Rlgl.TexCoord2f(local.X / size.X, local.Y / size.Y);
        var d = local - size * 0.5f;
        // Screen y points down, so this turns counter-clockwise to the eye: at 90 degrees, (10, 0)
        // becomes (0, -10), which is straight up.
        var turned = new Vector2(d.X * _cos + d.Y * _sin, -d.X * _sin + d.Y * _cos);
        var p = _frame.Position + size * 0.5f + turned;
        Rlgl.Vertex2f(p.X, p.Y);
    }
}

using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Workshop;

/// <summary>
/// The map worked by hand. Mouse: a press applies the tool where it lands (the select tool picks and drags), the
/// wheel turns the selection. Keys: W A S D move the selection (or the cursor), Q / E turn it, Space applies the
/// tool at the cursor, Backspace deletes, Tab steps through the props, Ctrl+Z / Ctrl+Y undo and redo. Pad: the
/// right stick moves, the triggers turn, X (west) applies, Y (north) deletes. Shift, or the left shoulder, held
/// places freely instead of on the grid.
/// </summary>
public sealed partial class WorkshopEditor
{
    const float StickSpeed = 6f, StickDeadZone = 0.3f, PickReachPixels = 10f;

    bool _dragging, _rightTrigger, _leftTrigger;
    Vector2 _grab;

    bool Free => Input.IsHeld(Key.LeftShift) || Input.IsHeld(Key.RightShift) || Input.IsHeld(PadButton.LeftShoulder);

    bool Ctrl => Input.IsHeld(Key.LeftControl) || Input.IsHeld(Key.RightControl);

    void TakeMapInput()
    {
        TakePointer();
        if (Ctrl && Input.WasPressed(Key.Z)) { if (Free) Redo(); else Undo(); }
        if (Ctrl && Input.WasPressed(Key.Y)) Redo();
        if (Ctrl)
            return;
        float step = Free ? 0.1f : GridSnap.Step;
        if (Input.WasPressed(Key.W)) Nudge(new Vector2(0, step));
        if (Input.WasPressed(Key.S)) Nudge(new Vector2(0, -step));
        if (Input.WasPressed(Key.A)) Nudge(new Vector2(-step, 0));
        if (Input.WasPressed(Key.D)) Nudge(new Vector2(step, 0));
        if (Input.WasPressed(Key.Q)) RotateLeft();
        if (Input.WasPressed(Key.E)) RotateRight();
        if (Input.WasPressed(Key.Space) || Input.WasPressed(PadButton.West)) ApplyAtCursor();
        if (Input.WasPressed(Key.Backspace) || Input.WasPressed(PadButton.North)) DeleteSelected();
        if (Input.WasPressed(Key.Tab)) NextItem();
        TakeStick();
    }

    void TakePointer()
    {
        var pixel = Input.PointerPosition;
        var area = MapArea(Runtime.ScreenSize);
        bool overMap = pixel.X >= area.Min.X && pixel.Y >= area.Min.Y && pixel.X < area.Min.X + area.Size.X && pixel.Y < area.Min.Y + area.Size.Y
            && Runtime.Ui.HitTest(pixel) == null;
        var framing = Framing;
        var ground = framing.ToGround(pixel);
        if (_dragging)
        {
            if (Input.PointerHeld)
                MoveSelected(ground + _grab, snap: true);
            else
            {
                _dragging = false;
                Draft.EndGesture();
            }
            return;
        }
        if (!overMap)
            return;
        if (Input.PointerDelta != Vector2.Zero)
            MoveCursor(GridSnap.Point(ground, Free));
        if (Input.PointerPressed)
        {
            MoveCursor(GridSnap.Point(ground, Free));
            Draft.BeginGesture();
            Apply(ground, PickReachPixels * framing.MetresPerPixel);
            if (Selected is { } item && Input.PointerHeld)
            {
                _dragging = true;
                _grab = MapPick.Where(Draft.Level, item) - ground;
            }
            else
                Draft.EndGesture();
        }
        if (Input.Wheel != 0 && Selected != null)
            Turn(Input.Wheel > 0 ? -1 : 1);
    }

    void TakeStick()
    {
        var stick = new Vector2(Input.GetPadAxis(PadAxis.RightX), -Input.GetPadAxis(PadAxis.RightY));
        if (stick.Length() > StickDeadZone)
        {
            var at = (Selected is { } item ? MapPick.Where(Draft.Level, item) : Cursor) + stick * StickSpeed * Time.DeltaTime;
            if (Selected != null)
            {
                Draft.BeginGesture();
                MoveSelected(at, snap: false);
            }
            MoveCursor(at);
        }
        else if (Selected != null && !_dragging)
            Draft.EndGesture();
        bool right = Input.GetPadAxis(PadAxis.RightTrigger) > 0.5f, left = Input.GetPadAxis(PadAxis.LeftTrigger) > 0.5f;
        if (right && !_rightTrigger) RotateRight();
        if (left && !_leftTrigger) RotateLeft();
        (_rightTrigger, _leftTrigger) = (right, left);
    }

    void ApplyAtCursor()
    {
        Draft.BeginGesture();
        Apply(Cursor, 0.3f);
        Draft.EndGesture();
    }

    /// <summary>Does the tool's work at a point of the ground: picks there, or places there and selects what was placed.</summary>
    void Apply(Vector2 ground, float reach)
    {
        var level = Draft.Level;
        var at = Clamp(GridSnap.Point(ground, Free));
        var under = MapPick.At(level, ground, reach, Hull);
        switch (Tool.Use)
        {
            case WorkshopToolUse.Select:
                Select(under);
                break;
            case WorkshopToolUse.PlaceStart:
                Draft.PlaceStart(at.X, at.Y, level.Start.Heading);
                Select(new DraftItem(DraftItemKind.Start));
                break;
            case WorkshopToolUse.PlaceBay:
                Draft.PlaceBay(at.X, at.Y, level.Finish.Heading);
                Select(new DraftItem(DraftItemKind.Bay));
                break;
            case WorkshopToolUse.AddRoutePoint when under is { Kind: DraftItemKind.RoutePoint }:
                Select(under);
                break;
            case WorkshopToolUse.AddRoutePoint:
                Draft.AddRoutePoint(at.X, at.Y);
                Select(new DraftItem(DraftItemKind.RoutePoint, Draft.Level.Route.Count - 1));
                break;
            case WorkshopToolUse.PlaceProp:
                float heading = Selected is { Kind: DraftItemKind.Prop } s && MapPick.Exists(level, s) && level.Props[s.Index].Kind == Tool.PropKind
                    ? level.Props[s.Index].Heading : 0f;
                Select(new DraftItem(DraftItemKind.Prop, Draft.PlaceProp(Tool.PropKind!, at.X, at.Y, heading)));
                break;
        }
    }

    void Nudge(Vector2 by)
    {
        if (Selected is { } item)
        {
            MoveSelected(MapPick.Where(Draft.Level, item) + by, snap: false);
            MoveCursor(MapPick.Where(Draft.Level, item));
        }
        else
            MoveCursor(Cursor + by);
    }

    void MoveSelected(Vector2 to, bool snap)
    {
        if (Selected is not { } item)
            return;
        var at = Clamp(snap ? GridSnap.Point(to, Free) : new Vector2(MathF.Round(to.X, 2), MathF.Round(to.Y, 2)));
        var level = Draft.Level;
        switch (item.Kind)
        {
            case DraftItemKind.Start: Draft.PlaceStart(at.X, at.Y, level.Start.Heading); break;
            case DraftItemKind.Bay: Draft.PlaceBay(at.X, at.Y, level.Finish.Heading); break;
            case DraftItemKind.Prop: Draft.MoveProp(item.Index, at.X, at.Y); break;
            case DraftItemKind.RoutePoint: Draft.MoveRoutePoint(item.Index, at.X, at.Y); break;
        }
    }

    /// <summary>Turns the selection one step: 15 degrees on the grid, one degree free; negative is anticlockwise from above.</summary>
    void Turn(int steps)
    {
        if (Selected is not { } item)
            return;
        var level = Draft.Level;
        float by = steps * (Free ? 1f : GridSnap.HeadingStep);
        switch (item.Kind)
        {
            case DraftItemKind.Start: Draft.PlaceStart(level.Start.X, level.Start.Z, GridSnap.Heading(level.Start.Heading + by, Free)); break;
            case DraftItemKind.Bay: Draft.PlaceBay(level.Finish.X, level.Finish.Z, GridSnap.Heading(level.Finish.Heading + by, Free)); break;
            case DraftItemKind.Prop: Draft.RotateProp(item.Index, GridSnap.Heading(level.Props[item.Index].Heading + by, Free)); break;
        }
    }

    void NextItem()
    {
        int count = Draft.Level.Props.Count;
        if (count == 0)
            return;
        int next = Selected is { Kind: DraftItemKind.Prop, Index: var i } ? (i + 1) % count : 0;
        Select(new DraftItem(DraftItemKind.Prop, next));
        MoveCursor(MapPick.Where(Draft.Level, Selected!.Value));
    }

    Vector2 Clamp(Vector2 at)
    {
        var level = Draft.Level;
        return Vector2.Clamp(at, new Vector2(-level.Width / 2, -level.Depth / 2), new Vector2(level.Width / 2, level.Depth / 2));
    }
}

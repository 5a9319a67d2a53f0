using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>A paused level still shows its vehicle where it stopped, as a still copy that goes with the pause panel.</summary>
[Collection(GameCollection.Name)]
public class PausedVehicleTests
{
    /// <summary>What a root shows, or would show if the root itself were not hidden.</summary>
    static List<(Mesh? Mesh, Vector3 Position)> Shown(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        bool Up(GameObject o) => o == root || (o.ActiveSelf && Up(o.Parent!));
        return renderers.Where(r => r.Visible && r.Mesh != null && Up(r.GameObject))
            .Select(r => (r.Mesh, r.GameObject.Transform.Position)).ToList();
    }

    [Fact]
    public void The_stand_in_copies_what_the_vehicle_showed_and_leaves_with_the_panel()
    {
        var g = new LevelGame(2, 1);
        g.Run(1.2);
        // Paused on the move, the camera still has ground to make up.
        g.Game.Runtime.Input.SetKey(Key.W, true);
        g.Run(1.5);
        g.Game.Runtime.Input.SetKey(Key.W, false);
        var camera = g.Level.VehicleCamera.Transform;
        g.Press("PauseButton");
        var before = Shown(g.Level.Player);
        var view = camera.Position;
        g.Run(1);
        Assert.Equal(view, camera.Position);
        var still = g.Level.PausePannel.GetComponent<PausedVehicle>()!;
        Assert.False(g.Level.Player.ActiveSelf);
        var copy = Shown(still.StandIn!);
        Assert.Equal(before.Count, copy.Count);
        for (int i = 0; i < copy.Count; i++)
        {
            Assert.Same(before[i].Mesh, copy[i].Mesh);
            Assert.True(Vector3.Distance(before[i].Position, copy[i].Position) < 1e-3f);
        }
        var behaviours = new List<Behaviour>();
        still.StandIn!.GetComponentsInChildren(behaviours);
        Assert.Empty(behaviours);

        g.Press("PausePannelResume");
        Assert.Null(still.StandIn);
        Assert.Null(g.Game.Scene.FindByName("PausedVehicle"));
        Assert.True(g.Level.Player.ActiveSelf);
        Assert.True(g.Follow.Enabled);
    }
}

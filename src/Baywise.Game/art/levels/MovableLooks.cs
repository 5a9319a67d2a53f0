using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Art;

/// <summary>
/// The looks of a level's light props (cones). While they stand where the level put them they are drawn merged, in
/// one mesh per material, however many there are; one that is knocked is taken out of the merged mesh (built again,
/// once per knock) and gets a mesh of its own on a child of its object, so it slides with its body and can tip.
/// </summary>
public sealed class MovableLooks : Behaviour
{
    public const string MergedName = "StandingProps";

    readonly List<(GameObject Prop, MaterialBatch Local, Matrix4x4 Pose)> _standing = new();
    GameObject? _merged;

    internal void Add(GameObject prop, MaterialBatch local)
    {
        var t = prop.Transform;
        _standing.Add((prop, local, Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition)));
    }

    /// <summary>How many props are still drawn in the merged mesh.</summary>
    public int Standing => _standing.Count;

    /// <summary>
    /// Takes <paramref name="prop"/> out of the merged mesh and returns the child that now carries its own look
    /// (the same child if it was taken out before; null for a prop these looks do not hold).
    /// </summary>
    public GameObject? TakeOut(GameObject prop)
    {
        if (prop.FindChild(PropKinds.MovableLookName) is { } taken)
            return taken;
        int i = _standing.FindIndex(s => s.Prop == prop);
        if (i < 0)
            return null;
        var local = _standing[i].Local;
        _standing.RemoveAt(i);
        Merge();
        var look = prop.Scene.CreateObject(PropKinds.MovableLookName, prop);
        local.AttachTo(look);
        return look;
    }

    /// <summary>Draws every standing prop into one merged mesh under the level's root, replacing the last one.</summary>
    internal void Merge()
    {
        if (_merged != null)
            Scene.Destroy(_merged);
        var batch = new MaterialBatch();
        foreach (var (_, local, pose) in _standing)
            batch.Place(local, pose);
        _merged = Scene.CreateObject(MergedName, GameObject);
        batch.AttachTo(_merged);
    }
}

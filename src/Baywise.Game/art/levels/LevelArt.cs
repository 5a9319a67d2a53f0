using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Art;

/// <summary>
/// The look of a level, built in code over the objects of its physical side (<see cref="LevelObjects"/>): the themed
/// ground and the place round it, a mesh for every prop sized to its footprint, the finish bay, day and night
/// lights and the overhead camera. Props that never move are merged by material with the scenery, so a level costs
/// a couple of dozen draw calls however many cones it has; barrier arms and roller doors keep meshes of their own.
/// </summary>
public static class LevelArt
{
    /// <summary>
    /// Dresses the level under <paramref name="root"/>; <paramref name="objects"/> are what
    /// <see cref="LevelColliders.Build"/> made under the same root. <paramref name="fallbackTheme"/>, the category's own,
    /// is the place for a level whose theme the art does not know.
    /// </summary>
    public static LevelLook Decorate(GameObject root, LevelData level, LevelObjects objects, string fallbackTheme)
    {
        string theme = ThemeLooks.Themes.Contains(level.Theme) ? level.Theme : fallbackTheme;
        var kit = new LevelKit(level, theme);
        var ground = Ground(root, kit);
        SceneryShapes.SkyWall(kit);
        Backdrop(kit);
        var movables = root.AddComponent<MovableLooks>();
        for (int i = 0; i < level.Props.Count && i < objects.Props.Count; i++)
            Prop(kit, movables, objects.Props[i], level.Props[i]);
        movables.Merge();
        TopViewMarkers.Build(root, kit, objects.Props);
        FinishBayArt.Build(kit, objects.Finish, level.Finish);

        var scenery = root.Scene.CreateObject("Scenery", root);
        kit.Statics.AttachTo(scenery);
        var lights = LevelLighting.Build(root, kit);
        var camera = TopView.Build(root, level);
        return new LevelLook(lights, camera, ground);
    }

    /// <summary>
    /// For a run that draws nothing (headless): no meshes, textures or lights, only what the level's behaviour
    /// needs of the art, the barrier arms' and roller doors' opening and triggers.
    /// </summary>
    public static void Undrawn(LevelData level, LevelObjects objects)
    {
        for (int i = 0; i < level.Props.Count && i < objects.Props.Count; i++)
            if (Array.IndexOf(PropKinds.Reacting, level.Props[i].Kind) >= 0)
                ReactingProps.BuildUndrawn(objects.Props[i], level.Props[i]);
    }

    /// <summary>The drivable ground: one slab of the level's size, its texture repeating.</summary>
    static GameObject Ground(GameObject root, LevelKit kit)
    {
        var go = root.Scene.CreateObject("Ground", root);
        float tile = GroundTextures.TileMetres(kit.Theme);
        var material = new Material("ground " + kit.Theme, Rgba.White, GroundTextures.For(kit.Theme)) { Shininess = kit.Theme == "carpark" ? 0.3f : 0.2f };
        var size = new Vector2(kit.Level.Width, kit.Level.Depth);
        var builder = new MeshBuilder();
        if (QuayWater.Land(kit.Level) is { } land)
            QuayWater.Build(kit, land, builder, tile, WaterfrontBackdrop.WaterLevel);
        else
            builder.Panel(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, size, size / tile);
        var mesh = builder.Build("ground");
        go.AddComponent(new MeshRenderer(mesh, material));
        return go;
    }

    static void Backdrop(LevelKit kit)
    {
        switch (kit.Theme)
        {
            case "yard": YardBackdrop.Build(kit); break;
            case "farm": FarmBackdrop.Build(kit); break;
            case "market": MarketBackdrop.Build(kit); break;
            case "hotel": HotelBackdrop.Build(kit); break;
            case "carpark": CarparkBackdrop.Build(kit); break;
            default: WaterfrontBackdrop.Build(kit); break;
        }
    }

    static void Prop(LevelKit kit, MovableLooks movables, GameObject go, LevelProp prop)
    {
        if (Array.IndexOf(PropKinds.Reacting, prop.Kind) >= 0)
        {
            ReactingProps.Build(kit, go, prop);
            return;
        }
        var local = new MaterialBatch();
        PropShapes.Draw(kit, local, prop);
        if (PropKinds.IsMovable(prop.Kind))
        {
            movables.Add(go, local);
            return;
        }
        var t = go.Transform;
        kit.Statics.Place(local, Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition));
    }
}

using Baywise.Engine;
using Baywise.Game.Menu;
using Baywise.Tests.Game;
using Baywise.Vehicles;

namespace Baywise.Tests.Level;

/// <summary>A run that draws nothing (headless) builds the level's behaviour and none of its art.</summary>
[Collection(GameCollection.Name)]
public class UndrawnLevelTests
{
    static List<GameObject> Under(GameObject root)
    {
        var all = new List<GameObject>();
        void Visit(GameObject go)
        {
            all.Add(go);
            for (int i = 0; i < go.ChildCount; i++)
                Visit(go.GetChild(i));
        }
        Visit(root);
        return all;
    }

    static GameObject Environment(LevelGame g) => g.Game.Scene.Roots.Single(r => r.Name.StartsWith("Environment ", StringComparison.Ordinal));

    [Fact]
    public void The_level_has_the_same_bodies_and_reacting_props_but_no_dressing()
    {
        // The SUV's first level opens with a barrier arm.
        var drawn = Under(Environment(new LevelGame(1, 0)));
        var undrawn = Under(Environment(new LevelGame(1, 0, drawn: false)));

        Assert.Contains(drawn, go => go.GetComponent<MeshRenderer>() != null);
        Assert.DoesNotContain(undrawn, go => go.GetComponent<MeshRenderer>() != null);
        Assert.Equal(Colliders(drawn), Colliders(undrawn));
        int arms = drawn.Count(Opens);
        Assert.True(arms > 0);
        Assert.Equal(arms, undrawn.Count(Opens));
    }

    /// <summary>A barrier arm or a roller door: it opens by its animator when its trigger is entered.</summary>
    static bool Opens(GameObject go) => go.GetComponent<Animator>() != null && go.FindChild("Trigger") != null;

    static string[] Colliders(List<GameObject> objects) =>
        objects.Where(go => go.GetComponent<BoxCollider2D>() != null).Select(go => go.Name).Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void The_garage_has_its_vehicles_and_no_room()
    {
        var drawn = TestGame.Garage(3).Menu._ModsVehicles[3].ActiveVehicle;
        var undrawn = new TestGame(drawn: false);
        undrawn.Start(Baywise.Game.Platform.SceneNames.MainMenu);
        var menu = undrawn.Find<MainMenuHandler>();
        var group = menu.Garage(3).Vehicles[0].Vehicle.Parent!;

        Assert.Equal(3, menu.Garage(3).Vehicles.Length);
        Assert.Same(group, menu._ModsVehicles[3].ActiveVehicle);
        // The same vehicles, sound player and spawn point; the room is all that is missing.
        Assert.True(Under(drawn).Count > Under(group).Count);
        Assert.Equal(Under(drawn).Count(go => go.Name.StartsWith("SpawnPoint", StringComparison.Ordinal)), Under(group).Count(go => go.Name.StartsWith("SpawnPoint", StringComparison.Ordinal)));
    }
}

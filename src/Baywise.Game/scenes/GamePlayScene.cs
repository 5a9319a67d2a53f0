using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Audio;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Settings;
using Baywise.Game.Ui;
using Baywise.Vehicles;

namespace Baywise.Game.Scenes;

/// <summary>
/// The level scene: the level controller with the chosen level's record (spawn point, environment template, overhead
/// camera, allowance) and the vehicles of its category, the follow camera, the two lighting setups, the backdrops,
/// the display and controls, and the outcome panels.
/// </summary>
public static class GamePlayScene
{
    public static void Build(Scene scene)
    {
        scene.BackgroundColor = Rgba.FromHex(0x9DB8D6);
        scene.AmbientLight = new Rgba(0.34f, 0.35f, 0.4f);
        if (BrokenLevelNotice.BuildIfBroken(scene))
            return;
        PhysicsWorld.For(scene);
        var ads = AdOverlays.Build(scene);
        var controller = scene.CreateObject("GameManagerClassical");
        var level = controller.AddComponent<GameManagerClassical>();
        var cameras = controller.AddComponent<CamaeraSwitch>();
        var gears = controller.AddComponent<DashboardGearButtons>();
        cameras.GearButtons = gears;
        var input = controller.AddComponent<DrivingInput>();
        level._audioSource = controller.AddComponent<AudioSource>();
        level.ReverseSound = GameSounds.ReverseBeep;
        level.HitSound = GameSounds.Hit;
        level.SensorSound = GameSounds.SensorWarning;
        level.AwsomeSound = GameSounds.Finish;

        level.VehicleCamera = scene.CreateObject("VehicleCamera");
        level.VehicleCamera.AddComponent(new Camera { FieldOfView = 55, Far = 400 });
        level.VehicleCamera.AddComponent(new FollowCamera { Enabled = false, Distance = 9, OrbitPitch = 25, MaxOrbitPitch = 90 });
        level.VehicleCamera.AddComponent<SteadyCamera>();

        level.Lights = new[] { Lighting(scene, "DayLights"), Lighting(scene, "NightLights") };
        level.ground = Backdrop(scene, "ground", Rgba.FromHex(0x6F7A64), 0.06f);
        level.water = Backdrop(scene, "water", Rgba.FromHex(0x1E4A6B), 1.3f);

        var canvas = UiKit.Canvas(scene, "LevelCanvas");
        canvas.AddComponent<uGUITools>();
        var edges = LevelHud.Build(canvas, level, cameras, gears, input);
        GhostNote.Build(canvas, level);
        var titles = UiKit.Stretch(canvas, "LevelTitles");
        if (level.HitMessage?.GetComponent<HitFlash>() is { } flash)
            flash.Titles = titles;
        // Only the level the save names is built; a choice that names none leaves every slot empty, and the
        // controller sends the player back to the menu.
        if (LevelChoice.For(scene.Runtime, scene.Runtime.Services.Get<ISaveStore>(), out _) is { } choice)
            ChosenLevel(scene, level, choice, titles, edges);
        var panels = UiKit.Canvas(scene, "PanelCanvas", sortOrder: 1);
        LevelPanels.Build(panels, level, ads);
        var settings = SettingsPanel.Build(scene);
        var help = HelpPanel.Build(scene);
        (help.Settings, settings.Help) = (settings, help);
        (help.PauseButton, help.PausePanel) = (input.Pause, level.PausePannel);
        input.Covers = new[] { settings.GameObject, help.Panel, ads.Ads.Interstitial, ads.Video.Screen };
        LevelPanels.PauseExtras(level.PausePannel, settings, help);
        var pauses = controller.AddComponent<DrivingPause>();
        pauses.Pause = input.Pause;
        pauses.Controls = level.VehicleController;
    }

    static void ChosenLevel(Scene scene, GameManagerClassical level, LevelChoice choice, GameObject titles, GameObject[] edges)
    {
        int mode = choice.Mode.Index, i = choice.Level;
        var data = choice.Run?.Level ?? LevelLibrary.Level(mode, i);
        var group = scene.CreateObject("Levels" + mode);
        var spawn = scene.CreateObject($"PlayerSpawn{mode}_{i}", group);
        spawn.Transform.SetPositionAndRotation(new Vector3(data.Start.X, 0.02f, data.Start.Z), EulerMath.FromEuler(0, data.Start.Heading, 0));
        var origin = scene.CreateObject($"EnvironmentSpawn{mode}_{i}", group);
        var top = scene.CreateObject($"TopView{mode}_{i}", group);
        TopView.Frame(top, data);
        var framing = top.AddComponent(new TopViewFraming { Edges = edges });
        top.SetActive(false);

        var slots = level.ModeSlots[mode];
        slots.Records = new GameManagerClassical.LevelHandler[LevelLibrary.LevelsPerMode];
        slots.Titles = new GameObject[LevelLibrary.LevelsPerMode];
        slots.Records[i] = new GameManagerClassical.LevelHandler
        {
            LevelName = data.Name,
            PlayerSpawnPoint = spawn,
            Enviorment = LevelEnvironment.Template(data, choice.Mode, level.Lights, level.VehicleCamera),
            EnviormentSpawnPoint = origin,
            TopViewCamera = top,
            CrashCount = data.AllowedHits,
        };
        slots.Titles[i] = Title(titles, mode, i, data.Name);
        // The level's name stands under the top row for its first seconds, and the hit notice for three after a hit:
        // the top view keeps the vehicle and the bay clear of them too, so what was hit stays in sight.
        framing.Edges = [.. edges, slots.Titles[i], level.HitMessage];
        slots.Vehicles = VehicleTemplates.ForMode(choice.Mode);
    }

    /// <summary>
    /// A level's own object: its name across the top for the first seconds of the level, below the row of badges,
    /// buttons and their captions and the lesson line, which a 4:3 window brings close together.
    /// </summary>
    static GameObject Title(GameObject titles, int mode, int index, string name)
    {
        var title = UiKit.Slot(titles, $"LevelTitle{mode}_{index}", UiKit.Top, new Vector2(0, -262), new Vector2(1000, 90));
        var label = UiKit.FillLabel(title, "Name", name, 52, UiPalette.Text, bold: true).Plated();
        var animator = title.AddComponent<Animator>();
        animator.Add(new AnimationState("Show", 4f, false, t =>
        {
            float k = t < 3f ? 1f : MathF.Max(0f, 4f - t);
            label.Color = UiPalette.Text.WithAlpha(k);
        }));
        title.SetActive(false);
        return title;
    }

    /// <summary>One of the two lighting setups; the level's own day or night lights join it when the level is placed.</summary>
    static GameObject Lighting(Scene scene, string name)
    {
        var rig = scene.CreateObject(name);
        rig.SetActive(false);
        return rig;
    }

    /// <summary>A wide plane under and around the level: land for most places, water for the harbour.</summary>
    static GameObject Backdrop(Scene scene, string name, Rgba colour, float depth)
    {
        var go = scene.CreateObject(name);
        var mesh = new MeshBuilder().Panel(new Vector3(0, -depth, 0), Vector3.UnitY, Vector3.UnitZ, new Vector2(600, 600)).Build(name);
        go.AddComponent(new MeshRenderer(mesh, new Material(name, colour) { Shininess = name == "water" ? 0.8f : 0.05f }));
        go.SetActive(false);
        return go;
    }
}

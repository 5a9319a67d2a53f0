/*
 * Compares what the source uses with what the rule tables allow, for folders inside the game
 * library and for projects and packages. SourceText blanks comments and literals, GameFolders and
 * ProjectUses turn the remaining code into FolderUse entries, and a target outside the allowed set
 * becomes a fault. The rule tests gather faults in a list and assert once at the end, so one run
 * shows them together. The two theories feed small snippets to the same finders to check the
 * finders themselves.
 */
namespace Baywise.Tests.Source;

/// <summary>The rules of src/DEPENDENCIES.md hold in every source file and project file.</summary>
public class DependencyRulesTests
{
    /// <summary>
    /// Loaded once and shared, as xUnit makes a new instance of the class for each test. A missing
    /// section heading makes Read throw during this set-up, which fails the whole class rather than
    /// one test.
    /// </summary>
    static readonly GameFolders Game = GameFolders.Load();
    static readonly DependencyTable FolderRules = DependencyTable.Read("Game folders");
    static readonly DependencyTable ProjectRules = DependencyTable.Read("Projects");

    /// <summary>Places outside the vehicle package that may name the physics library, and why: its own tests, and the bench's floor.</summary>
    static readonly string[] PhysicsAllowedUnder = { "src/Baywise.Vehicles/", "tests/Baywise.Tests/Vehicles/", "bench/" };

    /// <summary>
    /// Rows may point only upwards, which rules out cycles: if B stands below A, B may list A, but
    /// A listing B is a fault.
    /// </summary>
    [Fact]
    public void Every_folder_and_project_has_a_row_and_each_row_uses_only_rows_above_it()
    {
        var faults = new List<string>();
        var projects = Directory.GetDirectories(Path.Combine(SourceText.Root, "src")).Select(Path.GetFileName).OfType<string>();
        // The two packages have no rows of their own, so they count as already above the first
        // project row; folders start with nothing above them.
        foreach (var (table, names, outside) in new[]
        {
            (FolderRules, Game.Folders.AsEnumerable(), Array.Empty<string>()),
            (ProjectRules, projects, new[] { ProjectUses.Graphics, ProjectUses.Physics }),
        })
        {
            var above = new HashSet<string>(outside);
            foreach (var (name, mayUse) in table.Rows)
            {
                foreach (var used in mayUse.Where(u => !above.Contains(u)))
                    faults.Add($"{DependencyTable.RulesFile}: {name} may use {used}, which is not in a row above it");
                // Added after the row's own check, so a row that lists itself is a fault too.
                above.Add(name);
            }
            // MayUse gives null when there is no row; an empty set is a row that allows nothing,
            // and passes.
            faults.AddRange(names.Where(n => table.MayUse(n) == null).Select(n => $"{DependencyTable.RulesFile}: {n} has no row"));
            faults.AddRange(table.Rows.Where(r => !names.Contains(r.Name)).Select(r => $"{DependencyTable.RulesFile}: the row {r.Name} names nothing in src"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Each_game_file_uses_only_the_folders_its_row_allows_and_sits_in_its_namespace_folder()
    {
        var faults = new List<string>();
        foreach (var file in SourceText.Files(GameFolders.Root, "*.cs"))
        {
            var code = SourceText.CodeLines(File.ReadAllText(Path.Combine(SourceText.Root, file)));
            var folder = GameFolders.FolderOf(GameFolders.NamespaceOf(code) ?? "");
            // Baywise.Game.Level.Data gives level/data, so the path must start with
            // src/Baywise.Game/level/data/. A file with no namespace, or one outside the game's
            // prefix, gives an empty folder and is reported too.
            if (folder.Length == 0 || !file.StartsWith($"{GameFolders.Root}/{folder}/", StringComparison.Ordinal))
            {
                faults.Add($"{file}: its namespace does not match its folder, so its folder's rules cannot be told");
                continue;
            }
            var allowed = FolderRules.MayUse(folder) ?? new HashSet<string>();
            foreach (var use in Game.UsesIn(folder, code).Where(u => !allowed.Contains(u.Target)))
                faults.Add($"{file}:{use.Line}: {folder} uses {use.Target} ({use.Code}); its row allows {Listed(allowed)}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Each_project_uses_only_the_projects_and_packages_its_row_allows()
    {
        var faults = new List<string>();
        foreach (var (project, mayUse) in ProjectRules.Rows)
        {
            // InCode also reports the project's own namespace, so the project joins its allowed
            // set; the fault text still lists the row as written.
            var allowed = mayUse.Append(project).ToHashSet();
            var folder = $"src/{project}";
            // Project files are read raw because their references sit inside quoted attributes,
            // which CodeLines would blank; C# files are blanked first so names in comments and
            // strings do not count.
            var uses = SourceText.Files(folder, "*.csproj")
                .Select(f => (File: f, Uses: ProjectUses.InProjectFile(File.ReadAllLines(Path.Combine(SourceText.Root, f)))))
                .Concat(SourceText.Files(folder, "*.cs")
                    .Select(f => (File: f, Uses: ProjectUses.InCode(SourceText.CodeLines(File.ReadAllText(Path.Combine(SourceText.Root, f)))))));
            foreach (var (file, found) in uses)
                foreach (var use in found.Where(u => !allowed.Contains(u.Target)))
                    faults.Add($"{file}:{use.Line}: {project} uses {use.Target} ({use.Code}); its row allows {Listed(mayUse)}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Only_the_vehicle_package_its_own_tests_and_the_benchmarks_name_the_physics_library()
    {
        var faults = new List<string>();
        foreach (var file in new[] { "src", "tests", "bench" }.SelectMany(f => SourceText.Files(f, "*.cs")))
        {
            if (PhysicsAllowedUnder.Any(p => file.StartsWith(p, StringComparison.Ordinal)))
                continue;
            var code = SourceText.CodeLines(File.ReadAllText(Path.Combine(SourceText.Root, file)));
            foreach (var use in ProjectUses.InCode(code).Where(u => u.Target == ProjectUses.Physics))
                faults.Add($"{file}:{use.Line}: names the physics library ({use.Code}); only Baywise.Vehicles may");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Folder, code, and the folders the code uses: each way of reaching another folder, and look-alikes that do not.</summary>
    public static TheoryData<string, string, string[]> FolderCases => new()
    {
        { "level", "using Baywise.Game.App;", new[] { "app" } },
        { "level", "using static Baywise.Game.Menu.ModeCameraPoses;", new[] { "menu" } },
        { "level", "using Names = Baywise.Game.Platform.SceneNames;", new[] { "platform" } },
        { "level", "using Baywise.Game.Level.Data;", new[] { "level/data" } },
        { "level", "GameScenes.Register(x); Scenes.GameScenes.Register(x);", new[] { "scenes" } },
        { "level", "var m = Baywise.Game.Menu.MainMenuHandler.Instance; var a = Art.Icons.Dot;", new[] { "menu", "art" } },
        { "level", "var d = Level.Data.LevelData.Empty;", new[] { "level/data" } },
        { "level/data", "var f = new LevelColliders();", new[] { "level" } },
        { "level/data", "var f = PropFootprints.For(prop);", Array.Empty<string>() },
        { "level", "Runtime.Scenes.LoadScene(Platform.SceneNames.MainMenu);", new[] { "platform" } },
        { "level", "Scenes.LoadScene(name); x.Art.Icons = 1;", Array.Empty<string>() },
        { "level", "// using Baywise.Game.App;\nvar s = \"Scenes.GameScenes\"; /* Menu.MainMenuHandler */ var c = '\"';", Array.Empty<string>() },
        { "level", "var s = @\"a \"\" Scenes.GameScenes\"; var r = \"\"\"\nMenu.MainMenuHandler\n\"\"\";", Array.Empty<string>() },
    };

    /// <summary>
    /// The snippets run against the index of the real game source, so renaming a type they mention
    /// can break a case. LevelColliders is found from level/data without a using because level
    /// encloses it, while Scenes.LoadScene gives nothing, as LoadScene is no type of that folder.
    /// </summary>
    [Theory]
    [MemberData(nameof(FolderCases))]
    public void The_check_finds_each_way_a_file_can_use_another_folder(string folder, string code, string[] expected)
    {
        var found = Game.UsesIn(folder, SourceText.CodeLines(code)).Select(u => u.Target).Distinct();
        Assert.Equal(expected.Order(), found.Order());
    }

    public static TheoryData<string, string[]> ProjectCases => new()
    {
        { "using RlMesh = Raylib_cs.Mesh;", new[] { ProjectUses.Graphics } },
        { "var v = new nkast.Aether.Physics2D.Common.Vector2(1, 2);", new[] { ProjectUses.Physics } },
        { "using static Baywise.Backend.RaylibHost;", new[] { "Baywise.Backend" } },
        { "using System.Numerics; // using Raylib_cs;\nvar s = \"nkast.Aether\";", Array.Empty<string>() },
    };

    /// <summary>
    /// Targets are package or project names, not namespaces: Raylib_cs.Mesh comes back as
    /// Raylib-cs, and Baywise.Backend.RaylibHost is cut to its first two parts, Baywise.Backend.
    /// </summary>
    [Theory]
    [MemberData(nameof(ProjectCases))]
    public void The_check_finds_each_way_a_file_can_use_a_project_or_package(string code, string[] expected)
    {
        var found = ProjectUses.InCode(SourceText.CodeLines(code)).Select(u => u.Target).Distinct();
        Assert.Equal(expected.Order(), found.Order());
    }

    /// <summary>
    /// Sorted because a set promises no order, so the same rule gives the same message.
    /// </summary>
    static string Listed(IEnumerable<string> names) => names.Any() ? string.Join(", ", names.Order()) : "nothing";
}

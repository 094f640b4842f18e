/*
 * Guards the layering of the game's source folders by reading the source text, not the built
 * assembly. Imports turns the files under SourceRoot into a graph from each top-level folder to
 * the folders it names. One test checks the fixed layers at the bottom and top of that graph, and
 * another searches it for loops with LoopFrom. Files outside a folder are left out of the graph
 * and have a test of their own.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Structure;

/// <summary>
/// The direction of imports between the game's folders: core and the drawing kit below every feature, scenes above
/// them all, and no loop between features.
/// </summary>
public sealed partial class FolderImportTests
{
    private static readonly string[] s_ground = ["core"];
    private static readonly string[] s_kit = ["ui"];
    private const string Top = "scenes";

    // A using of Game.X, or a name qualified from inside the game's namespaces (Settings.Settings, Economy.BussinesType).
    [GeneratedRegex(@"\bGame\.(Core|Ui|Economy|Career|Prestige|Shop|Events|Ads|Tutorial|Story|Presentation|Settings|Stats|Scenes)\b|(?<![\w.""])(Core|Ui|Economy|Career|Prestige|Shop|Events|Ads|Tutorial|Story|Presentation|Settings|Stats|Scenes)\.(?=[A-Z])")]
    private static partial Regex GameNamespace();

    /// <summary>
    /// Climbs from the test binaries to the folder that holds the solution file, so the tests need
    /// the source tree above them. When the climb passes the drive root, folder is null and the
    /// getter throws.
    /// </summary>
    private static string SourceRoot
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "GoodEvilTycoon.slnx")))
            {
                folder = folder.Parent;
            }
            return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("solution folder"), "src", "Game");
        }
    }

    /// <summary>Folder → the other game folders its files name.</summary>
    private static Dictionary<string, SortedSet<string>> Imports()
    {
        var graph = new Dictionary<string, SortedSet<string>>();
        foreach (var file in Directory.EnumerateFiles(SourceRoot, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(SourceRoot, file);
            var folder = relative.Split(Path.DirectorySeparatorChar)[0];
            // Build output is not source, and for a file directly under the root the first path
            // part is its own name, not a folder.
            if (folder is "bin" or "obj" || !relative.Contains(Path.DirectorySeparatorChar))
            {
                continue;
            }
            // The entry is made before matching, so a folder that imports nothing still gets a key
            // with an empty set.
            var imports = graph.TryGetValue(folder, out var set) ? set : graph[folder] = new SortedSet<string>();
            foreach (Match match in GameNamespace().Matches(File.ReadAllText(file)))
            {
                // Group 1 holds the name after "Game.", group 2 a bare qualifier such as Economy
                // in Economy.BussinesType. Lower case makes it comparable with the folder names,
                // so folders must be lower case and listed in the pattern.
                var target = (match.Groups[1].Success ? match.Groups[1] : match.Groups[2]).Value.ToLowerInvariant();
                if (target != folder)
                {
                    imports.Add(target);
                }
            }
        }
        return graph;
    }

    [Fact]
    public void Every_game_file_sits_in_a_folder()
    {
        var loose = Directory.EnumerateFiles(SourceRoot, "*.cs", SearchOption.TopDirectoryOnly).Select(Path.GetFileName);
        Assert.Empty(loose);
    }

    [Fact]
    public void Core_and_the_kit_import_no_feature_and_nothing_imports_scenes()
    {
        var graph = Imports();
        Assert.Empty(graph["core"]);
        // An exact match: the kit must import core, and nothing else.
        Assert.Equal(s_ground, graph["ui"]);
        var intoScenes = graph.Where(g => g.Key != Top && g.Value.Contains(Top)).Select(g => g.Key);
        Assert.Empty(intoScenes);
    }

    [Fact]
    public void No_two_features_import_each_other_even_through_others()
    {
        var graph = Imports();
        var features = graph.Keys.Except(s_ground).Except(s_kit).Where(k => k != Top).ToList();
        foreach (var start in features)
        {
            var path = LoopFrom(graph, start, start, [start]);
            Assert.True(path is null, $"import loop: {string.Join(" → ", path ?? [])}");
        }
    }

    /// <summary>
    /// Depth-first search for a way back to start, where path runs from start to at. It returns the
    /// loop with start at both ends, such as shop → events → shop, or null when there is none.
    /// </summary>
    private static List<string>? LoopFrom(Dictionary<string, SortedSet<string>> graph, string start, string at, List<string> path)
    {
        foreach (var next in graph.GetValueOrDefault(at, []))
        {
            if (next == start)
            {
                return [.. path, next];
            }
            // Skipping folders already on the path keeps a loop that misses start from recursing
            // forever; that loop is found when one of its own members is the start.
            if (!path.Contains(next) && next != Top)
            {
                var found = LoopFrom(graph, start, next, [.. path, next]);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }
}

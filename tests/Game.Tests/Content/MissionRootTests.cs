/*
 * Holds the MissionScenes table against three things that must agree with it: the roots in the
 * main scene, the public fields of MissionHandler, and the map in the README. Two further tests
 * tap the play button and let game time run, to see that one contract alone is built and that its
 * briefing reaches the first tutorial pointer. Order matters throughout, because roots and README
 * rows are matched to table rows by position.
 */
using System.Runtime.CompilerServices;
using Game.Content;
using Game.Flow;
using Game.Missions;
using Platform.Rendering;

namespace Game.Tests.SceneContent;

public class MissionRootTests
{
    /// <summary>
    /// Rows are passed as indexes taken from the table's own count, so a row added to the table is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<int> Rows => new(Enumerable.Range(0, MissionScenes.All.Count));

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachRootNamesItsHandlerAndTutorialSelector(int index)
    {
        var row = MissionScenes.All[index];
        using var scene = new MainSceneProbe();
        var roots = row.Hotel ? scene.Handler.HotelRooms : scene.Handler.Missions;
        // Single throws when the root's name is missing or occurs twice. Complete has to come
        // before the component lookups, since a load leaves the roots without children.
        var root = scene.World.Complete(roots.Single(r => r.Name == row.Root));
        var enabler = root.GetComponent<Enabler>()!;
        Assert.True(MainSceneProbe.IsUnder(enabler.MD, root), "the handler's object goes inactive with its root");
        var handler = enabler.MD.GetComponent<MissionHandler>()!;
        Assert.Equal(row.Tutorial, handler.CurrentMissionNo);
        // GetFields returns public fields only, and the types must be identical: a field declared
        // as a base type of the record would not count.
        Assert.Single(typeof(MissionHandler).GetFields(), f => f.FieldType == row.Record);
        Assert.NotNull(root.Transform.Find("Backdrop")!.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void TheMainSceneMakesTheRootsInTheTablesOrder()
    {
        using var scene = new MainSceneProbe();
        Assert.Equal(MissionScenes.Contracts.Select(r => r.Root), scene.Handler.Missions.Select(m => m.Name));
        Assert.Equal(MissionScenes.HotelRooms.Select(r => r.Root), scene.Handler.HotelRooms.Select(m => m.Name));
    }

    /// <summary>The README's map of the scenes names, row by row, the table's record and files that are there.</summary>
    [Fact]
    public void TheReadmesMapFollowsTheTable()
    {
        var repo = RepoRoot();
        // Splitting a row at its bars leaves an empty piece at both ends, which [1..^1] drops;
        // Trim then removes the backticks. The cells used are 0 for the label, 1 for the folder, 2
        // for the record, 3 for a second file in that folder, 4 for a test file and 5 for a file
        // under Plays, so a row with fewer than six cells throws.
        var map = File.ReadAllLines(Path.Combine(repo, "README.md"))
            .Where(l => l.StartsWith("| contract ", StringComparison.Ordinal) || l.StartsWith("| hotel room ", StringComparison.Ordinal))
            .Select(l => l.Split('|', StringSplitOptions.TrimEntries)[1..^1].Select(c => c.Trim('`')).ToArray())
            .ToList();
        // The loop below runs over the README's rows, so without this check a missing last row
        // would go unnoticed.
        Assert.Equal(MissionScenes.All.Count, map.Count);
        for (var i = 0; i < map.Count; i++)
        {
            var (row, cells) = (MissionScenes.All[i], map[i]);
            var folder = Path.Combine(repo, "src", "Game", cells[1]);
            Assert.Equal(row.Record.Name, cells[2]);
            Assert.True(File.Exists(Path.Combine(folder, cells[2] + ".cs")), $"{cells[0]}: {cells[2]}.cs in {cells[1]}");
            Assert.True(File.Exists(Path.Combine(folder, cells[3])), $"{cells[0]}: {cells[3]} in {cells[1]}");
            Assert.True(File.Exists(Path.Combine(repo, "tests", "Game.Tests", "Contracts", cells[4])), cells[4]);
            Assert.True(File.Exists(Path.Combine(repo, "tests", "Game.Tests", "Contracts", "Plays", cells[5])), cells[5]);
        }
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so callers must pass no argument. Three
    /// steps up from tests/Game.Tests/Content reach the repository root; moving the file to another
    /// depth breaks that, and the sources must still be at the path they were built from.
    /// </summary>
    private static string RepoRoot([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));

    [Fact]
    public void StartingAContractShowsItsSceneUnderTheGameplayBar()
    {
        using var scene = new MainSceneProbe();
        // The menu's load builds no contract or room; playing one builds that one alone.
        Assert.All(scene.Handler.Missions.Concat(scene.Handler.HotelRooms), root => Assert.Equal(0, root.Transform.ChildCount));
        scene.Tap(scene.ButtonsBoundTo(nameof(MyGameHandler.MM_To_GP)).Single().GameObject);
        scene.Host.Run(1.2f);
        Assert.True(scene.Find("Mission1").ActiveInHierarchy);
        // Having children is the sign that a root was built, so this fails if starting one
        // contract also builds another or a hotel room.
        Assert.Equal(["Mission1"], scene.Handler.Missions.Concat(scene.Handler.HotelRooms).Where(r => r.Transform.ChildCount > 0).Select(r => r.Name));
        Assert.True(scene.Handler.GP_Panel.ActiveInHierarchy);
        Assert.Equal("Contract No 1", scene.Handler.COntractNo.Text);
    }

    [Fact]
    public void TheFirstContractsBriefingEndsOnItsFirstTutorialPointer()
    {
        using var scene = new MainSceneProbe();
        scene.Tap(scene.ButtonsBoundTo(nameof(MyGameHandler.MM_To_GP)).Single().GameObject);
        // Loading 1 s, the second text from 3 s: 22 letters, 1 s, then "Go" and 0.8 s to the tutorial.
        scene.Host.Run(1f + 3f + 1.1f + 1f + 0.8f + 0.3f);
        // The run adds up to 7.2 s, with 1.1 s for the 22 letters (0.05 s each) and 0.3 s to
        // spare. The second pointer must still be off, as no move has been made.
        Assert.True(scene.Handler.M1T_Pos[0].ActiveInHierarchy);
        Assert.False(scene.Handler.M1T_Pos[1].ActiveInHierarchy);
    }
}

/*
 * Covers roots and children made with CreateUnbuilt, which keeps a build callback and runs it only
 * when Complete, CompleteAll or a script's expectation asks for the content. Most tests pass
 * BuildLate, which counts its runs in _builds and adds a Recorder that logs to _calls, so building
 * and waking can be checked apart. The others cover scene loads, which drop pending builds, and
 * the drawing order of a canvas built late.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scripting;
using Platform.UI;

namespace Platform.Tests.Core;

public sealed class UnbuiltRootTests
{
    private readonly List<string> _calls = [];
    /// <summary>
    /// Runs of BuildLate in the current test, over all the worlds it makes.
    /// </summary>
    private int _builds;

    [Fact]
    public void ARootIsBuiltOnceWhenAskedForAndItsContentWakesOnlyWhenSwitchedOn()
    {
        GameObject late = null!;
        var world = Worlds.Make(w => late = w.CreateUnbuilt("Late", BuildLate));
        world.Frames(1);
        Assert.Equal(0, late.Transform.ChildCount);
        Assert.Equal(0, _builds);

        // Complete hands back the root it was given. The repeated calls below find nothing left to
        // build.
        Assert.Same(late, world.Complete(late));
        world.Complete(late);
        world.CompleteAll();
        Assert.Equal(1, _builds);
        Assert.Equal("Part", late.Child(0).Name);
        // Building does not activate: the root stays inactive, so Part exists without having had a
        // hook.
        Assert.Empty(_calls);

        late.SetActive(true);
        world.Frames(1);
        Assert.Equal(["Part.Awake", "Part.OnEnable", "Part.Start", "Part.Update"], _calls);
    }

    [Fact]
    public void ALateBuildRunsWhereSceneBuildsRun()
    {
        GameObject late = null!;
        var world = Worlds.Make(w => late = w.CreateUnbuilt("Late", BuildLate));
        var runs = 0;
        // The replacement must call build itself, or nothing is built. It is set after Make, so
        // the build of scene 0 is not counted in runs.
        world.Scenes.ReplaceRunner = build =>
        {
            runs++;
            build();
        };
        world.Complete(late);
        Assert.Equal((1, 1), (runs, _builds));
    }

    [Fact]
    public void ASceneLoadDropsTheRootsItNeverBuilt()
    {
        var world = Worlds.Make(w => w.CreateUnbuilt("Late", BuildLate), _ => { });
        world.Scenes.LoadScene(1);
        world.Frames(1);
        world.CompleteAll();
        Assert.Equal(0, _builds);
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void UnbuiltChildrenAreBuiltByCompleteAllAlsoInsideAnUnbuiltRootAndDroppedWithTheirScene()
    {
        void Menu(World w)
        {
            w.CreateUnbuilt(w.Create("Menu"), "Panel", BuildLate);
            // Inner is registered only while Late is being built, so CompleteAll has to pick up
            // work that appears as it goes.
            w.CreateUnbuilt("Late", root => w.CreateUnbuilt(root, "Inner", BuildLate));
        }
        var world = Worlds.Make(Menu, _ => { });
        world.CompleteAll();
        // One run for Panel and one for Inner; the callback of Late itself does not count.
        Assert.Equal(2, _builds);
        Assert.Equal(["Menu/Panel/Part", "Late/Inner/Part"], world.AllObjects().Where(o => o.Name == "Part").Select(o => o.Path));

        world = Worlds.Make(Menu, _ => { });
        world.Scenes.LoadScene(1);
        world.Frames(1);
        world.CompleteAll();
        // Still the 2 of the first world: the second one dropped its pending builds with the
        // scene.
        Assert.Equal(2, _builds);
    }

    [Fact]
    public void ALateCanvasDrawsAndTakesPressesUnderTheCanvasOfALaterRoot()
    {
        GameObject late = null!, over = null!;
        var world = Worlds.Make(w =>
        {
            late = w.CreateUnbuilt("Late", root => FullViewButton(root, "Under"));
            // Over's content exists before Late's does, so ordering by time of creation would put
            // Late on top. The position of the roots must decide.
            over = FullViewButton(w.Create("Over"), "Over");
        });
        world.Complete(late).SetActive(true);
        world.Frames(1);

        // The middle of the 540 x 960 screen, where both buttons lie.
        Assert.Equal(over, world.Input.HitElement(new Vector2(270, 480))!.GameObject);
    }

    [Fact]
    public void AnExpectationFindsAnObjectOfARootNotBuiltYet()
    {
        var world = Worlds.Make(w => w.CreateUnbuilt("Late", BuildLate));
        var errors = new StringWriter();
        var runner = new ScriptRunner(Script.Parse("expect inactive Late/Part"), errors, savesScreenshots: false);
        // The test never calls Complete; the expectation has to build Late while it looks for the
        // path.
        while (runner.BeforeFrame(world))
            world.Step(Worlds.Frame);

        Assert.Equal("", errors.ToString());
        Assert.Equal(0, runner.ExitCode);
        Assert.Equal(1, _builds);
    }

    private void BuildLate(GameObject root)
    {
        _builds++;
        root.CreateChild("Part").Add<Recorder>(r => (r.Id, r.Calls) = ("Part", _calls));
    }

    /// <summary>A canvas under <paramref name="parent"/> with one button over the whole view.</summary>
    private static GameObject FullViewButton(GameObject parent, string name)
    {
        var canvas = parent.CreateChild(name + "Canvas");
        canvas.Add<Canvas>();
        var button = canvas.CreateChild(name);
        button.Add<Image>(i => i.Size = new Vector2(2000, 2000));
        button.Add<Button>();
        return button;
    }
}

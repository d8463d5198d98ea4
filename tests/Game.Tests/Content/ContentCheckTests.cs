/*
 * Checks that ContentCheck reports gaps in the scene content by name, through an
 * InvalidOperationException. Each test builds the main scene with MainSceneProbe, breaks one
 * reference or list in it, runs the matching check and reads the message. The break has to come
 * after the building, since the checks look at the finished objects.
 */
using Game.Content;
using Game.Flow;

namespace Game.Tests.SceneContent;

public class ContentCheckTests
{
    // A label, and an object declared in another part of the controller, checked at load; a label of a
    // panel built when first opened, checked as it is built.
    public static TheoryData<string, Action<MyGameHandler>, Action<MyGameHandler>> Emptied => new()
    {
        { nameof(MyGameHandler.COntractNo), h => h.COntractNo = null!, ContentCheck.MainScene },
        { nameof(MyGameHandler.HotelPanel), h => h.HotelPanel = null!, ContentCheck.MainScene },
        { nameof(MyGameHandler.FailedTitleTxt), h => h.FailedTitleTxt = null!, ContentCheck.FailedPanel },
        { nameof(MyGameHandler.LanguageTxt), h => h.LanguageTxt = null!, ContentCheck.SettingsPanel },
    };

    [Theory]
    [MemberData(nameof(Emptied))]
    public void AMissingControllerReferenceIsReportedByName(string field, Action<MyGameHandler> empty, Action<MyGameHandler> check)
    {
        using var scene = new MainSceneProbe();
        // This also builds the panels that otherwise wait for their first opening, so their labels
        // are set and the field emptied next is the only gap.
        scene.World.CompleteAll();
        empty(scene.Handler);
        var error = Assert.Throws<InvalidOperationException>(() => check(scene.Handler));
        Assert.Equal($"MyGameHandler.{field} is not set by the scene content", error.Message);
    }

    [Fact]
    public void AMissionRootWithoutItsHandlerIsReportedByName()
    {
        using var scene = new MainSceneProbe();
        // Complete returns the root with its content built, so its Enabler can be fetched. Index 2
        // is the root called Mission3 in the message.
        var root = scene.World.Complete(scene.Handler.Missions[2]);
        root.GetComponent<Enabler>()!.MD = null!;
        var error = Assert.Throws<InvalidOperationException>(() => ContentCheck.MissionRoot(root));
        Assert.Contains("Mission3/Enabler.MD", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AShortPictureListIsReportedWithItsCount()
    {
        using var scene = new MainSceneProbe();
        // The slice keeps the first nine pictures, one fewer than the check demands.
        scene.Handler.TargetSprites = scene.Handler.TargetSprites[..9];
        var error = Assert.Throws<InvalidOperationException>(() => ContentCheck.MainScene(scene.Handler));
        Assert.Contains("TargetSprites must hold 10 entries, has 9", error.Message, StringComparison.Ordinal);
    }
}

using Game.Content;
using Game.Flow;

namespace Game.Tests.SceneContent;

public class ContentCheckTests
{
    // A label, and an object and a label declared in other parts of the controller.
    public static TheoryData<string, Action<MyGameHandler>> Emptied => new()
    {
        { nameof(MyGameHandler.COntractNo), h => h.COntractNo = null! },
        { nameof(MyGameHandler.HotelPanel), h => h.HotelPanel = null! },
        { nameof(MyGameHandler.FailedTitleTxt), h => h.FailedTitleTxt = null! },
    };

    [Theory]
    [MemberData(nameof(Emptied))]
    public void AMissingControllerReferenceIsReportedByName(string field, Action<MyGameHandler> empty)
    {
        using var scene = new MainSceneProbe();
        empty(scene.Handler);
        var error = Assert.Throws<InvalidOperationException>(() => ContentCheck.MainScene(scene.Handler));
        Assert.Equal($"MyGameHandler.{field} is not set by the scene content", error.Message);
    }

    [Fact]
    public void AMissionRootWithoutItsHandlerIsReportedByName()
    {
        using var scene = new MainSceneProbe();
        var root = scene.World.Complete(scene.Handler.Missions[2]);
        root.GetComponent<Enabler>()!.MD = null!;
        var error = Assert.Throws<InvalidOperationException>(() => ContentCheck.MissionRoot(root));
        Assert.Contains("Mission3/Enabler.MD", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AShortPictureListIsReportedWithItsCount()
    {
        using var scene = new MainSceneProbe();
        scene.Handler.TargetSprites = scene.Handler.TargetSprites[..9];
        var error = Assert.Throws<InvalidOperationException>(() => ContentCheck.MainScene(scene.Handler));
        Assert.Contains("TargetSprites must hold 10 entries, has 9", error.Message, StringComparison.Ordinal);
    }
}

/*
 * Checks that the content checks fail with a message naming the exact fault, by breaking one
 * reference or list in a complete main scene and running the matching check on it.
 */
using Game.Content;
using Game.Flow;

namespace Game.Tests.SceneContent;

public class ContentCheckTests
{
    [Fact]
    public void AMissingControllerReferenceIsReportedByName()
    {
        using var scene = new MainSceneProbe();
        scene.Handler.COntractNo = null!;
        var error = Assert.Throws<InvalidOperationException>(() => ContentCheck.MainScene(scene.Handler));
        Assert.Contains("MyGameHandler.COntractNo", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissionRootWithoutItsHandlerIsReportedByName()
    {
        using var scene = new MainSceneProbe();
        // Index 2 is the root called Mission3 in the message. It is completed first, so that its
        // Enabler is there to be broken.
        var root = scene.World.Complete(scene.Handler.Missions[2]);
        root.GetComponent<Enabler>()!.MD = null!;
        var error = Assert.Throws<InvalidOperationException>(() => ContentCheck.MissionRoot(root));
        Assert.Contains("Mission3/Enabler.MD", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AShortPictureListIsReportedWithItsCount()
    {
        using var scene = new MainSceneProbe();
        // Keeps the first nine of the ten pictures, the smallest shortage the check has to catch.
        scene.Handler.TargetSprites = scene.Handler.TargetSprites[..9];
        var error = Assert.Throws<InvalidOperationException>(() => ContentCheck.MainScene(scene.Handler));
        Assert.Contains("TargetSprites must hold 10 entries, has 9", error.Message, StringComparison.Ordinal);
    }
}

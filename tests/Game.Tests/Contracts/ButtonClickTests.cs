using Platform.UI;

namespace Game.Tests.Contracts;

/// <summary>A press on any button of a scene clicks once at most, whatever it sets off.</summary>
public class ButtonClickTests
{
    /// <summary>Contract index 1 to 9, or -1 to -4 for hotel room 1 to 4 (the first contract shows no button until its lid is off).</summary>
    public static TheoryData<int> Scenes => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, -1, -2, -3, -4 };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EachButtonOfTheSceneClicksOnceAtMost(int scene)
    {
        using var look = Open(scene);
        var buttons = look.Find(Root(scene) + "/Buttons");
        var names = Enumerable.Range(0, buttons.Transform.ChildCount)
            .Select(buttons.Child)
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is { Interactable: true })
            .Select(o => o.Name)
            .ToList();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            using var play = Open(scene);
            var before = play.Lines("sound btn").Count;
            play.Tap(name);
            play.Frame();
            Assert.InRange(play.Lines("sound btn").Count - before, 0, 1);
        }
    }

    private static ContractPlay Open(int scene)
    {
        var play = scene >= 0 ? new ContractPlay(scene) : ContractPlay.Room(-scene - 1);
        play.Run(ContractPlay.Briefing);
        return play;
    }

    private static string Root(int scene) => scene >= 0 ? $"Mission{scene + 1}" : $"HotelRoom{-scene}";
}

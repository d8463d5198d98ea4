using System.Numerics;
using Game.Content.Kit;
using Game.Content.Stage;
using Game.Flow;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.Contracts;

/// <summary>The failure panel says what went wrong, from the sign the scene shows.</summary>
public class LossReasonTests
{
    public static TheoryData<int, string, string> Losses => new()
    {
        { 2, "tap OnClickBirdM10", "The bird only annoyed him, and he walked off." },
        { 3, "tap SuperManDropDropM4", "She saw him go over the edge." },
        { 3, "tap SwitchButton", "The lights only made them fall in love." },
        { 3, "drag Chair out", "The chair tripped her in plain sight." },
        { 4, "tap OnClickBatM9", "The camera saw the whole thing." },
        { 5, "tap OnclickFan", "He saw her blown away." },
        { 6, "tap OnClickTVM6", "The singer charmed him, and his wife stormed out." },
        { 7, "tap OnRadioPlayM5", "The TV watcher heard the radio." },
        { 8, "tap OnClickBriefcaseM11", "The boy and the woman saw it." },
        { 8, "tap OnClickPhoneM11\nwait 2.5\ntap OnClickBriefcaseM11", "The boy saw it happen." },
        { 8, "tap OnClickBoyM11", "The woman on the phone saw it happen." },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void EachLosingActionGivesItsOwnReason(int index, string move, string reason)
    {
        using var play = new ContractPlay(index);
        play.Run(ContractPlay.Briefing);
        Assert.Equal(0, play.Play(move));
        Assert.False(play.RunToPanel());
        Assert.Equal(reason, play.Game.LossHintTxt.Text);
    }

    /// <summary>Contract index, the moves, the witness and the sign: a witness seen leaving while the contract ends.</summary>
    public static TheoryData<int, string, string, string, string> Witnesses => new()
    {
        // Her call was taking her away as the boy fell: she stays, with her sign, to the panel.
        { 8, "tap OnClickPhoneM11\nwait 0.5\ntap OnClickBoyM11", "Mission9/Female", "Mission9/WarnFemale", "The woman on the phone saw it happen." },
        // On his way out when the radio starts: his sign rises over him, not over the rug he left.
        { 7, "tap Remote\nwait 0.5\ntap OnRadioPlayM5", "Mission8/TvGuy", "Mission8/WarnTv", "The TV watcher heard the radio." },
    };

    [Theory]
    [MemberData(nameof(Witnesses))]
    public void AWitnesssSignGoesWithThemAndThePanelNamesWhoSaw(int index, string moves, string witness, string sign, string reason)
    {
        using var play = new ContractPlay(index);
        play.Run(ContractPlay.Briefing);
        Assert.Equal(0, play.Play(moves));
        play.RunToOutcome();
        var seen = false;
        while (!play.Game.MF_Panel.ActiveSelf)
        {
            var shown = play.Find(sign);
            if (index == 8)
            {
                Assert.True(shown.ActiveInHierarchy, $"{sign} went before the panel");
                Assert.InRange(shown.Transform.Position.X, -2.8f, 2.8f);
            }
            if (shown.ActiveInHierarchy)
            {
                seen = true;
                Assert.InRange(MathF.Abs(shown.Transform.Position.X - play.Find(witness).Transform.Position.X), 0f, 1f);
            }
            play.Frame();
        }
        Assert.True(seen);
        Assert.Equal(reason, play.Game.LossHintTxt.Text);
    }

    /// <summary>Every losing play above: from the end to the panel, no button, spent or not, hides a witness's sign.</summary>
    public static TheoryData<int, string> LosingMoves()
    {
        var moves = new TheoryData<int, string>();
        foreach (var loss in Losses)
            moves.Add((int)loss[0], (string)loss[1]);
        foreach (var witness in Witnesses)
            moves.Add((int)witness[0], (string)witness[1]);
        return moves;
    }

    [Theory]
    [MemberData(nameof(LosingMoves))]
    public void NoButtonCoversAWitnesssSign(int index, string moves)
    {
        using var play = new ContractPlay(index);
        play.Run(ContractPlay.Briefing);
        Assert.Equal(0, play.Play(moves));
        play.RunToOutcome();
        var root = play.Find($"Mission{index + 1}");
        while (!play.Game.MF_Panel.ActiveSelf)
        {
            foreach (var sign in Shown(root).Where(o => o.GetComponent<SpriteRenderer>()?.Sprite == EffectArt.Warning))
            {
                var art = SignBox(sign.Transform);
                foreach (var button in Shown(root).Where(o => o.GetComponent<Button>() is not null && o.Parent?.Name == "Buttons"))
                    Assert.False(art.Overlaps(ButtonBox(button.Transform)), $"{button} covers {sign.Parent}");
            }
            play.Frame();
        }
    }

    private static IEnumerable<GameObject> Shown(GameObject root)
    {
        if (!root.ActiveInHierarchy)
            yield break;
        yield return root;
        for (var i = 0; i < root.Transform.ChildCount; i++)
            foreach (var below in Shown(root.Child(i)))
                yield return below;
    }

    /// <summary>The sign's triangle in world units, as it is drawn this frame.</summary>
    private static Bounds2D SignBox(Transform art)
    {
        var corners = new[] { new Vector2(0f, 0.5f), new Vector2(-0.5f, -0.38f), new Vector2(0.5f, -0.38f) }
            .Select(art.TransformPoint).ToArray();
        return new Bounds2D(
            new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)),
            new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    /// <summary>A scene button's round face in world units: its canvas sits at the scene's origin.</summary>
    private static Bounds2D ButtonBox(Transform button) =>
        ContractScene.Box(new Vector2(button.LocalPosition.X, button.LocalPosition.Y) / SceneButtons.CanvasPerUnit,
            new Vector2(SceneButtons.Diameter / SceneButtons.CanvasPerUnit));

    [Fact]
    public void ALossWithNoSignKeepsTheGeneralHint()
    {
        using var play = new ContractPlay(0);
        play.Game.MissionEnd(false, 0);
        Assert.False(play.RunToPanel());
        Assert.Equal(MyGameHandler.DefaultLossHint.Id, play.Game.LossHintTxt.Text);
    }
}

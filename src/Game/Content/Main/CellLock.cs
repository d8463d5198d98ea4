using System.Numerics;
using Game.Actors;
using Game.Content.Ui;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>What a level cell and a hotel door share: the locked face with its padlock over the cell, the mark of a win, and the cell's keeper.</summary>
public static class CellLock
{
    public static T Build<T>(GameObject cell, GameObject number, Vector2 size, Sprite lockedFace, Vector3 padlockAt, float padlockSize, Vector3 markAt, float markSize, Action<T> setup)
        where T : LockedCell, new()
    {
        var lockImg = cell.CreateChild("LockImg");
        lockImg.Add<Image>(i =>
        {
            i.Size = size;
            i.Sprite = lockedFace;
        });
        var padlock = UiKit.Picture(lockImg, "Padlock", padlockAt, Icons.Padlock(), new Vector2(padlockSize)).GameObject.Add<LockShake>();
        var played = UiKit.Picture(cell, "playedImg", markAt, Icons.Check(), new Vector2(markSize)).GameObject;
        return cell.Add<T>(keeper =>
        {
            setup(keeper);
            keeper.LockImg = lockImg;
            keeper.playedImg = played;
            keeper.LNoTxt = number;
            keeper.Padlock = padlock;
        });
    }
}

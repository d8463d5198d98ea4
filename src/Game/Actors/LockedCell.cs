using System.Globalization;
using Game.Services;
using Platform.Core;
using Platform.UI;

namespace Game.Actors;

/// <summary>
/// A cell that plays a contract or a hotel room: its number, a lock until it is open and a mark once it is
/// won. Its look is refreshed whenever it is enabled; a tap on an open cell plays it, a tap on a locked one
/// shakes the padlock.
/// </summary>
public abstract class LockedCell : Component
{
    public GameObject LockImg = null!;
    public GameObject playedImg = null!;
    public GameObject LNoTxt = null!;
    public LockShake Padlock = null!;

    /// <summary>The 0-based index of what the cell plays.</summary>
    protected abstract int Index { get; }

    protected abstract bool IsOpen();

    protected abstract bool IsWon();

    /// <summary>Starts what the cell plays, once its tap has sounded.</summary>
    protected abstract void Play();

    protected override void OnEnable()
    {
        var locked = !IsOpen();
        LockImg.SetActive(locked);
        LNoTxt.GetComponent<Label>()!.Text = (Index + 1).ToString(CultureInfo.InvariantCulture);
        LNoTxt.SetActive(!locked);
        playedImg.SetActive(IsWon());
    }

    protected void Tapped()
    {
        // The lock on screen decides, so a tap always agrees with what the cell shows.
        if (!LockImg.ActiveInHierarchy)
        {
            World.Sfx?.PlayBtnSfx(1);
            Play();
        }
        else
        {
            World.Sfx?.PlayBtnSfx(2);
            Padlock.Shake();
        }
    }
}

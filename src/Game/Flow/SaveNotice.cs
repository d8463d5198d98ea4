using Platform.Core;

namespace Game.Flow;

/// <summary>Shows its quiet notice while the progress is not reaching the disk, and hides it once it does again.</summary>
public sealed class SaveNotice : Component
{
    public GameObject Notice = null!;

    protected override void Update()
    {
        var show = !World.Prefs.IsSaving;
        if (Notice.ActiveSelf != show)
            Notice.SetActive(show);
    }
}

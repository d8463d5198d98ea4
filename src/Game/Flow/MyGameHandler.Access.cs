using Platform.Core;
using Platform.UI;

namespace Game.Flow;

// The accessibility panel of the settings: each row's button steps its setting on to the next value.
public sealed partial class MyGameHandler
{
    public void AccessClick(bool Active)
    {
        World.Sfx?.PlayBtnSfx(0);
        World.Complete(AccessPanel).SetActive(Active);
        SettingsPanel.SetActive(!Active);
        if (Active)
            ShowAccess();
    }

    /// <summary>The setting of the panel's row <paramref name="row"/> to its next value, and round to the first.</summary>
    public void OnClickAccess(int row)
    {
        World.Sfx?.PlayBtnSfx(0);
        var key = AccessSettings.Rows[row].Key;
        var value = key.Read(World);
        World.Prefs.SetInt(key.Name, value == key.Max ? key.Min : value + 1);
        AccessSettings.Apply(World);
        ShowAccess();
    }

    private void ShowAccess()
    {
        for (var i = 0; i < AccessSettings.Rows.Count; i++)
        {
            var (key, _, values) = AccessSettings.Rows[i];
            AccessValues[i].Text = World.Words.Text(values[key.Read(World)]);
        }
    }
}

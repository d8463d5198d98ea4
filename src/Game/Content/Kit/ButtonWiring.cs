using Platform.Core;
using Platform.UI;

namespace Game.Content.Kit;

/// <summary>What a scene button does when clicked, bound as a scene editor binds it, in the order written.</summary>
internal static class ButtonWiring
{
    /// <summary>Calls <paramref name="call"/>, known as <paramref name="operation"/> to scripts ("tap OnClickHorn").</summary>
    public static Button Calls(this Button button, string operation, Action call)
    {
        button.OnClick.AddPersistent(operation, call);
        return button;
    }

    public static Button Shows(this Button button, GameObject obj)
    {
        button.OnClick.AddPersistent(nameof(GameObject.SetActive), true, obj.SetActive);
        return button;
    }

    public static Button Hides(this Button button, GameObject obj)
    {
        button.OnClick.AddPersistent(nameof(GameObject.SetActive), false, obj.SetActive);
        return button;
    }

    /// <summary>The button goes once pressed: its deed is done and a second press would replay it.</summary>
    public static Button Once(this Button button) => button.Hides(button.GameObject);
}

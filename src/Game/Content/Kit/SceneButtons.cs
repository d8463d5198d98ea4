using System.Numerics;
using Game.Actors;
using Game.Content.Ui;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Content.Kit;

/// <summary>
/// The buttons of a contract scene: round orange icons that wobble now and then, on a canvas of the
/// mission root's own, so they show and go with the root. They are placed by world position: the
/// canvas's 1920 units span the camera's 10.
/// </summary>
internal static class SceneButtons
{
    public const float CanvasPerUnit = 192f;

    /// <summary>About a fingertip and a half on a phone.</summary>
    public const float Diameter = 170f;

    /// <summary>The canvas of <paramref name="root"/>'s buttons; made before the main scene's canvas, it draws under its panels.</summary>
    public static GameObject Canvas(GameObject root)
    {
        var obj = root.CreateChild("Buttons");
        obj.Add<Canvas>();
        return obj;
    }

    /// <summary>A pulsing round button centred on <paramref name="world"/>, inactive unless <paramref name="active"/>.</summary>
    public static Button Create(GameObject canvas, string name, Vector2 world, Sprite icon, bool active = true)
    {
        var button = UiKit.IconButton(canvas, name, new Vector3(world * CanvasPerUnit, 0f), Diameter, icon);
        button.GameObject.Add<PopObj>();
        button.GameObject.SetActive(active);
        return button;
    }

    /// <summary>
    /// A tutorial pointer, inactive, its fingertip tapping the lower part of <paramref name="button"/>'s face. It is the
    /// button's child: a pointer shown while its button is gone stays out of sight.
    /// </summary>
    public static GameObject Pointer(Button button, string name) =>
        Pointers.Hand(button.GameObject, name, new Vector3(0f, -Diameter * 0.22f, 0f), CanvasPerUnit);
}

using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Game.Flow;
using Game.Missions;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Content;

/// <summary>
/// Checked when a scene is built: a reference that a reachable operation needs and that the content left
/// empty is reported by component and field, at load, not as a null reference in the middle of play.
/// </summary>
internal static class ContentCheck
{
    /// <summary>Throws naming the first field of <paramref name="component"/> whose value is missing.</summary>
    public static void Require(string component, params (string Field, object? Value)[] fields)
    {
        foreach (var (field, value) in fields)
        {
            if (value is null)
                throw new InvalidOperationException($"{component}.{field} is not set by the scene content");
        }
    }

    /// <summary>Throws unless <paramref name="items"/> holds exactly <paramref name="count"/> entries, none missing.</summary>
    public static void RequireAll<T>(string component, string field, T[]? items, int count) where T : class
    {
        if (items is null || items.Length != count)
            throw new InvalidOperationException($"{component}.{field} must hold {count} entries, has {items?.Length ?? 0}");
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] is null)
                throw new InvalidOperationException($"{component}.{field}[{i}] is not set by the scene content");
        }
    }

    /// <summary>Throws naming the first object or component field of <paramref name="component"/>, among those <paramref name="checks"/> names, that the content left empty.</summary>
    public static void RequireSceneReferences<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(string component, T obj, Func<string, bool> checks) where T : class
    {
        foreach (var field in SceneReferences<T>.Fields)
        {
            if (checks(field.Name) && field.GetValue(obj) is null)
                throw new InvalidOperationException($"{component}.{field.Name} is not set by the scene content");
        }
    }

    /// <summary>
    /// The object and component fields of a type, looked up once: plain fields filled by the builders, so
    /// walking them restates none of them by hand. What play sets (the running mission) is a property, not a field.
    /// </summary>
    private static class SceneReferences<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>
    {
        public static readonly FieldInfo[] Fields =
            [.. typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => f.FieldType == typeof(GameObject) || f.FieldType.IsSubclassOf(typeof(Component)))];
    }

    /// <summary>The game controller of the main scene and the mission roots it starts.</summary>
    // The controller's references into the panels a load leaves to their first opening: each is checked as its panel is built.
    private static readonly string[] SettingsReferences =
    [
        nameof(MyGameHandler.MusicOn), nameof(MyGameHandler.MusicOff), nameof(MyGameHandler.SoundOnObj), nameof(MyGameHandler.SoundOffObj),
        nameof(MyGameHandler.VibrateOnObj), nameof(MyGameHandler.VibrateOffObj), nameof(MyGameHandler.LanguageTxt),
    ];
    private static readonly string[] CompletedReferences = [nameof(MyGameHandler.CompleteTitleTxt)];
    private static readonly string[] FailedReferences = [nameof(MyGameHandler.FailedTitleTxt), nameof(MyGameHandler.LossHintTxt)];
    private static readonly string[] MenuReferences = [nameof(MyGameHandler.HotelModeLocker)];
    private static readonly HashSet<string> PanelReferences = [.. SettingsReferences, .. CompletedReferences, .. FailedReferences, .. MenuReferences];

    /// <summary>The main menu's layer, as it is first built: the hotel button's locked face.</summary>
    public static void MenuLayer(MyGameHandler h) => RequireSceneReferences(nameof(MyGameHandler), h, MenuReferences.Contains);

    /// <summary>The settings panel, as it is first built: the references its switches and language row fill.</summary>
    public static void SettingsPanel(MyGameHandler h) => RequireSceneReferences(nameof(MyGameHandler), h, SettingsReferences.Contains);

    /// <summary>The panel of a won run, as it is first built: its title.</summary>
    public static void CompletedPanel(MyGameHandler h) => RequireSceneReferences(nameof(MyGameHandler), h, CompletedReferences.Contains);

    /// <summary>The panel of a lost run, as it is first built: its title and the reason of the loss.</summary>
    public static void FailedPanel(MyGameHandler h) => RequireSceneReferences(nameof(MyGameHandler), h, FailedReferences.Contains);

    public static void MainScene(MyGameHandler h)
    {
        const string c = nameof(MyGameHandler);
        RequireSceneReferences(c, h, f => !PanelReferences.Contains(f));

        // The briefing sets the sprite of the picture's first child and plays the typing tick on the text.
        Require(c,
            ($"{nameof(h.TargetImage)} child 0 image", h.TargetImage.Transform.ChildCount > 0 ? h.TargetImage.GameObject.Child(0).GetComponent<Image>() : null),
            ($"{nameof(h.TargetImage)} animator", h.TargetImage.GetComponent<Animator>()),
            ($"{nameof(h.TargetTxt)} audio source", h.TargetTxt.GetComponent<AudioSource>()),
            ($"{nameof(h.MainCamera)} camera", h.MainCamera.GetComponent<Camera>()));
        RequireAll(c, nameof(h.TargetSprites), h.TargetSprites, ContractKeys.Count);
        RequireAll(c, nameof(h.Missions), h.Missions, ContractKeys.Count);
        RequireAll(c, nameof(h.HotelRooms), h.HotelRooms, HotelKeys.Rooms);
        RequireAll(c, nameof(h.HotelPortraits), h.HotelPortraits, HotelKeys.Rooms);
        if (h.InsData.Count < 2)
            throw new InvalidOperationException($"{c}.{nameof(h.InsData)} needs at least two presenters, has {h.InsData.Count}");
        for (var i = 0; i < h.InsData.Count; i++)
        {
            var e = h.InsData[i];
            Require($"{c}.{nameof(h.InsData)}[{i}]",
                (nameof(e.Devil), e.Devil),
                (nameof(e.InsObj), e.InsObj),
                (nameof(e.Puff), e.Puff),
                (nameof(e.InsTxt), e.InsTxt));
        }
    }

    /// <summary>A mission root: its <see cref="Enabler"/> names the object that carries the mission handler.</summary>
    public static void MissionRoot(GameObject root)
    {
        var enabler = root.GetComponent<Enabler>();
        Require(root.Name, (nameof(Enabler), enabler));
        Require($"{root.Name}/{nameof(Enabler)}", (nameof(enabler.MD), enabler!.MD), (nameof(enabler.Data), enabler.Data));
        Require($"{root.Name}/{nameof(Enabler)}.{nameof(enabler.MD)}", (nameof(MissionHandler), enabler.MD.GetComponent<MissionHandler>()));
        for (var i = 0; i < enabler.Data.Length; i++)
            Require($"{root.Name}/{nameof(Enabler)}", ($"{nameof(enabler.Data)}[{i}]", enabler.Data[i]));
    }
}

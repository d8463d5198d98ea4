using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Game.Actors;
using Game.Content.Kit;
using Game.Flow;
using Game.Missions;
using Platform.Audio;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;
using Platform.Languages;

namespace Game.Content.Stage;

/// <summary>
/// One contract scene while it is built: its inactive mission root with the Enabler and the mission
/// handler, the game controller its buttons call, and the canvas of its buttons. Buttons and props are
/// placed inside the <see cref="SafeArea"/>; <see cref="Require"/> checks a record once it is filled.
/// </summary>
internal sealed class ContractScene
{
    private GameObject? _buttons;

    /// <param name="root">The inactive mission root, named as scripts name its objects under it: "Mission3", "HotelRoom2".</param>
    public ContractScene(GameObject root, MyGameHandler game, Sprite backdrop)
    {
        Game = game;
        Root = root;
        Handler = MissionRoot.Fill(root, MissionScenes.Of(root).Tutorial);
        Scenery.Backdrop(Root, backdrop);
    }

    public GameObject Root { get; }
    public MissionHandler Handler { get; }
    public MyGameHandler Game { get; }

    /// <summary>A pulsing round button centred on <paramref name="at"/> (world units), inactive unless <paramref name="active"/>.</summary>
    public Button Button(string name, Vector2 at, Sprite icon, bool active = true)
    {
        var r = SceneButtons.Diameter / 2f / SceneButtons.CanvasPerUnit;
        SafeArea.Require($"{Root.Name}/{name}", at - new Vector2(r), at + new Vector2(r));
        _buttons ??= SceneButtons.Canvas(Root);
        return SceneButtons.Create(_buttons, name, at, icon, active);
    }

    /// <summary>
    /// A prop to drag, held by <paramref name="grip"/>, a box around <paramref name="at"/> a little larger
    /// than its art, for a finger (a dragged prop keeps its pivot under the finger); its art hangs at
    /// <paramref name="artOffset"/>. It starts inside the drop zone <paramref name="zone"/>; dragged out, it
    /// fires the mission operation of <paramref name="dropCode"/>. <paramref name="sound"/> loops while it moves.
    /// </summary>
    public GameObject DragProp(string name, Vector2 at, Vector2 grip, Sprite art, Vector2 artOffset, Bounds2D zone, int dropCode, AudioClip sound, int order = 0) =>
        DragProp(name, at, grip, art, artOffset, [zone], dropCode, sound, order);

    /// <summary>As the other, with a drop zone made of several boxes, which the prop leaves only once it overlaps none.</summary>
    public GameObject DragProp(string name, Vector2 at, Vector2 grip, Sprite art, Vector2 artOffset, Bounds2D[] zone, int dropCode, AudioClip sound, int order = 0)
    {
        var trigger = Root.CreateChild(name + "Zone");
        trigger.Tag = "PosCheck";
        foreach (var box in zone)
        {
            trigger.Add<BoxCollider2D>(c =>
            {
                c.Offset = box.Center;
                c.Size = box.Size;
                c.IsTrigger = true;
            });
        }
        var prop = Root.CreateChild(name, new Vector3(at, 0f));
        Scenery.Part(prop, "Art", artOffset, art, order);
        var collider = prop.Add<BoxCollider2D>(c => c.Size = grip);
        SafeArea.Require($"{Root.Name}/{name}", collider.WorldBounds.Min, collider.WorldBounds.Max);
        prop.Add<AudioSource>(s =>
        {
            s.Clip = sound;
            s.Loop = true;
            s.Volume = 0.7f;
        });
        prop.Add<DragDrop>(d =>
        {
            d.missionNo = dropCode;
            d.Zone = trigger;
            d.Reach = new Bounds2D(SafeArea.Min, SafeArea.Max);
        });
        // Every prop that can be dragged wobbles now and then, as the buttons do, to say it can be touched.
        prop.Add<PopObj>();
        return prop;
    }

    /// <summary>
    /// When <paramref name="sign"/> shows at a loss, the failure panel says <paramref name="reason"/>; shown
    /// with other witnesses' signs, all of them giving <paramref name="together"/>, it says that.
    /// </summary>
    public void ExplainsLoss(GameObject sign, Phrase reason, Phrase? together = null) => sign.Add<LossReason>(r =>
    {
        r.Reason = reason;
        r.Together = together;
    });

    /// <summary>Once a scene is built: every warning sign in it is drawn over its buttons, so none hides a sign.</summary>
    public static void SignsOverButtons(GameObject root)
    {
        if (root.Transform.Find("Buttons")?.GameObject.GetComponent<Canvas>() is { } buttons)
            DrawOverButtons(root, buttons);
    }

    private static void DrawOverButtons(GameObject obj, Canvas buttons)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } art && art.Sprite == EffectArt.Warning)
            art.DrawnOver = buttons;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            DrawOverButtons(obj.Child(i), buttons);
    }

    /// <summary>
    /// As <see cref="ExplainsLoss(GameObject, Phrase, Phrase)"/>, for the one object called <paramref name="sign"/> under
    /// the root, or "Owner/Sign" for a sign of that name below the one object called Owner.
    /// </summary>
    public void ExplainsLoss(string sign, Phrase reason, Phrase? together = null)
    {
        var slash = sign.IndexOf('/', StringComparison.Ordinal);
        var first = slash < 0 ? sign : sign[..slash];
        GameObject? owner = null;
        var count = CountNamed(Root, first, ref owner);
        if (count != 1)
            throw new InvalidOperationException($"{Root.Name}: {count} objects are called {first}, the sign of a loss");
        var obj = slash < 0 ? owner! : owner!.Transform.Find(sign[(slash + 1)..])?.GameObject
            ?? throw new InvalidOperationException($"{Root.Name}: no {sign}, the sign of a loss");
        ExplainsLoss(obj, reason, together);
    }

    /// <summary>
    /// A drop zone over the whole scene but <paramref name="target"/>: a prop leaves it only once it lies
    /// wholly over the target, so the player has to aim. The target must be larger than the prop's grip.
    /// </summary>
    public static Bounds2D[] AllBut(Bounds2D target)
    {
        const float Far = 20f;
        return
        [
            new(new Vector2(-Far, -Far), new Vector2(target.Min.X, Far)),
            new(new Vector2(target.Max.X, -Far), new Vector2(Far, Far)),
            new(new Vector2(target.Min.X, -Far), new Vector2(target.Max.X, target.Min.Y)),
            new(new Vector2(target.Min.X, target.Max.Y), new Vector2(target.Max.X, Far)),
        ];
    }

    /// <summary>
    /// A drop zone that a prop held by <paramref name="grip"/> leaves once any part of its <paramref name="aim"/>
    /// (a box about its pivot, such as a can's spout) lies over <paramref name="target"/>.
    /// </summary>
    public static Bounds2D[] AimedAt(Bounds2D target, Bounds2D aim, Vector2 grip)
    {
        // The pivots at which the aim touches the target, widened by the grip, which must lie wholly inside.
        var pivots = new Bounds2D(target.Min - aim.Max, target.Max - aim.Min);
        return AllBut(new Bounds2D(pivots.Min - (grip / 2f), pivots.Max + (grip / 2f)));
    }

    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/>, as drop zones are given.</summary>
    public static Bounds2D Box(Vector2 center, Vector2 size) => new(center - (size / 2f), center + (size / 2f));

    /// <summary>
    /// Checks the handler's record <paramref name="record"/> once filled: each of its object fields is set and
    /// is the one object of the field's name under the root, so "Mission8/Sock" finds it. <paramref name="parts"/>
    /// then names what the record's sequences reach on those objects ("Male audio source"); each must be there.
    /// </summary>
    public void Require<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] TRecord>(
        string record, TRecord data, Func<TRecord, (string Part, object? Value)[]>? parts = null) where TRecord : class
    {
        var component = $"{Root.Name}/{nameof(MissionHandler)}.{record}";
        var objectFields = RecordFields<TRecord>.Objects;
        var names = NameCounts(objectFields);
        foreach (var field in objectFields)
        {
            if (field.GetValue(data) is not GameObject obj)
                throw new InvalidOperationException($"{component}.{field.Name} is not set by the scene content");
            if (obj.Name != field.Name)
                throw new InvalidOperationException($"{component}.{field.Name} names an object called {obj.Name}");
            var count = names[field.Name];
            if (count != 1)
                throw new InvalidOperationException($"{component}.{field.Name}: {count} objects under {Root.Name} are called {field.Name}");
        }
        if (parts is not null)
            ContentCheck.Require(component, parts(data));
    }

    /// <summary>How many objects under the root bear the name of each of <paramref name="fields"/>.</summary>
    private Dictionary<string, int> NameCounts(FieldInfo[] fields)
    {
        var counts = new Dictionary<string, int>(fields.Length, StringComparer.Ordinal);
        foreach (var field in fields)
            counts[field.Name] = 0;
        Count(Root);
        return counts;

        void Count(GameObject obj)
        {
            if (counts.TryGetValue(obj.Name, out var count))
                counts[obj.Name] = count + 1;
            for (var i = 0; i < obj.Transform.ChildCount; i++)
                Count(obj.Child(i));
        }
    }

    /// <summary>How many objects from <paramref name="obj"/> down are called <paramref name="name"/>; the first of them in <paramref name="first"/>.</summary>
    private static int CountNamed(GameObject obj, string name, ref GameObject? first)
    {
        var count = 0;
        if (obj.Name == name)
        {
            first ??= obj;
            count++;
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            count += CountNamed(obj.Child(i), name, ref first);
        return count;
    }
}

/// <summary>
/// The object fields of a scene record, looked up once for its type: the record is plain fields filled by the
/// builder, and walking them restates none of them by hand.
/// </summary>
internal static class RecordFields<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] TRecord>
{
    public static readonly FieldInfo[] Objects =
        [.. typeof(TRecord).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(GameObject))];
}

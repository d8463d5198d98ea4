using System.Collections.Concurrent;
using System.Numerics;
using Game.Content.Kit;
using Game.Languages;
using Platform.Core;
using Platform.Languages;
using Platform.Rendering;
using Platform.UI;

namespace Game.Content.Ui;

/// <summary>
/// The house style of the menus: white rounded cards with a soft shadow, orange buttons with white text,
/// round icon buttons, outlined titles. Every factory returns what the caller binds or fills.
/// </summary>
internal static class UiKit
{
    public const float Rim = 6f;

    /// <summary>The canvas, 1080 x 1920 units, origin at the centre.</summary>
    public static readonly Vector2 Screen = new(1080, 1920);

    /// <summary>A rectangle over the whole screen; when it takes presses nothing below it sees them.</summary>
    public static Image Cover(GameObject parent, string name, Color color, bool takesPresses = true, bool active = true)
    {
        return parent.CreateChild(name, Vector3.Zero, active).Add<Image>(i =>
        {
            i.Size = Screen;
            i.Color = color;
            i.RaycastTarget = takesPresses;
        });
    }

    /// <summary>A white card with rounded corners and a soft shadow; children go into the returned object.</summary>
    public static GameObject Card(GameObject parent, string name, Vector3 position, Vector2 size, Color? color = null, bool takesPresses = true)
    {
        var card = parent.CreateChild(name, position);
        card.CreateChild("Shadow", new Vector3(0, -18, 0)).Add<Image>(i =>
        {
            i.Size = size;
            i.Color = UiColors.Shadow;
            i.CornerRadius = 48;
            i.RaycastTarget = takesPresses;
        });
        card.CreateChild("Face").Add<Image>(i =>
        {
            i.Size = size;
            i.Sprite = CardFace(name, size, color ?? UiColors.Panel);
            i.RaycastTarget = takesPresses;
        });
        return card;
    }

    /// <summary>A label in a box; outlined letters read on any backdrop.</summary>
    public static Label Text(
        GameObject parent, string name, Vector3 position, string text, float fontSize,
        Color? color = null, float outline = 0, float width = 900, TextAlign align = TextAlign.Center, bool active = true)
    {
        return parent.CreateChild(name, position, active).Add<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Size = new Vector2(width, fontSize * 1.4f);
            l.Color = color ?? UiColors.Text;
            l.Outline = outline;
            l.OutlineColor = UiColors.Outline;
            l.Align = align;
        });
    }

    /// <summary>A label that reads <paramref name="phrase"/> in the language in use, and again when it changes.</summary>
    public static Label Text(
        GameObject parent, string name, Vector3 position, Phrase phrase, float fontSize,
        Color? color = null, float outline = 0, float width = 900, TextAlign align = TextAlign.Center, bool active = true) =>
        Translate(Text(parent, name, position, parent.World.Words.Text(phrase), fontSize, color, outline, width, align, active), phrase);

    /// <summary>A white caption with a dark rim, for buttons and the title.</summary>
    public static Label Caption(GameObject parent, string name, Vector3 position, string text, float fontSize, float width = 900) =>
        Text(parent, name, position, text, fontSize, UiColors.ButtonText, fontSize / 14f, width);

    public static Label Caption(GameObject parent, string name, Vector3 position, Phrase phrase, float fontSize, float width = 900) =>
        Translate(Caption(parent, name, position, parent.World.Words.Text(phrase), fontSize, width), phrase);

    /// <summary>Keeps <paramref name="label"/> reading <paramref name="phrase"/> when the language changes.</summary>
    public static Label Translate(Label label, Phrase phrase, Action<string>? shown = null)
    {
        label.GameObject.Add<Translated>(t =>
        {
            t.Label = label;
            t.Phrase = phrase;
            t.Shown = shown;
        });
        return label;
    }

    /// <summary>A picture that takes no presses unless told to.</summary>
    public static Image Picture(GameObject parent, string name, Vector3 position, Sprite sprite, Vector2 size, bool takesPresses = false, bool active = true)
    {
        return parent.CreateChild(name, position, active).Add<Image>(i =>
        {
            i.Sprite = sprite;
            i.Size = size;
            i.RaycastTarget = takesPresses;
        });
    }

    /// <summary>An orange pill button with a white caption and an optional icon before it.</summary>
    public static Button TextButton(GameObject parent, string name, Vector3 position, Vector2 size, Phrase phrase, Sprite? icon = null, float fontSize = 64) =>
        TextButton(parent, name, position, size, parent.World.Words.Text(phrase), phrase, icon, fontSize);

    /// <summary>As the other, its caption written by the caller (a setting's value) rather than kept to one phrase.</summary>
    public static Button TextButton(GameObject parent, string name, Vector3 position, Vector2 size, string text, Sprite? icon = null, float fontSize = 64) =>
        TextButton(parent, name, position, size, text, null, icon, fontSize);

    private static Button TextButton(GameObject parent, string name, Vector3 position, Vector2 size, string text, Phrase? phrase, Sprite? icon, float fontSize)
    {
        var obj = parent.CreateChild(name, position);
        obj.Add<Image>(i =>
        {
            i.Size = size;
            i.Sprite = ButtonFace($"{name} face", size, size.Y / 2f, UiColors.Button, UiColors.ButtonLip);
        });
        var button = obj.Add<Button>();
        var textX = 0f;
        Image? iconImage = null;
        var iconSize = size.Y * 0.55f;
        if (icon is not null)
        {
            textX = iconSize * 0.55f;
            iconImage = Picture(obj, "Icon", new Vector3(IconX(text, fontSize, iconSize, size.X), 4, 0), icon, new Vector2(iconSize));
        }
        var caption = Caption(obj, "Text", new Vector3(textX, 4, 0), text, fontSize, size.X - (2f * textX));
        // The icon sits just before the words, wherever a language's words end.
        if (phrase is not null)
        {
            Translate(caption, phrase, iconImage is null ? null : shown =>
                iconImage.Transform.LocalPosition = new Vector3(IconX(shown, fontSize, iconSize, size.X), 4, 0));
        }
        return button;
    }

    private static float IconX(string text, float fontSize, float iconSize, float width) =>
        MathF.Max((iconSize * 0.45f) - (EstimateWidth(text, fontSize) / 2f) - (iconSize * 0.6f), (-width / 2f) + (iconSize * 0.75f));

    /// <summary>A round button with an icon; <paramref name="caption"/> goes under it, dark on a card, outlined elsewhere.</summary>
    public static Button IconButton(
        GameObject parent, string name, Vector3 position, float diameter, Sprite icon,
        Phrase? caption = null, Color? face = null, Color? lip = null, bool onCard = false)
    {
        var obj = parent.CreateChild(name, position);
        obj.Add<Image>(i =>
        {
            i.Size = new Vector2(diameter);
            i.Sprite = ButtonFace($"{name} face", new Vector2(diameter), diameter / 2f, face ?? UiColors.Button, lip ?? UiColors.ButtonLip);
        });
        var button = obj.Add<Button>();
        Picture(obj, "Icon", new Vector3(0, 4, 0), icon, new Vector2(diameter * 0.56f));
        var captionAt = new Vector3(0, (-diameter / 2f) - 34, 0);
        if (caption is not null && onCard)
            Text(obj, "Caption", captionAt, caption, 40, UiColors.Text, 0, diameter + 80);
        else if (caption is not null)
            Caption(obj, "Caption", captionAt, caption, 38, diameter + 80);
        return button;
    }

    /// <summary>A rounded face over a darker lip, with a dark rim and a soft gloss; each one drawn once, as every scene load asks for them again.</summary>
    public static Sprite ButtonFace(string name, Vector2 size, float corner, Color face, Color lip) =>
        ButtonFaces.GetOrAdd((name, size, corner, face, lip), static key =>
        {
            var (name, size, corner, face, lip) = key;
            var faceSize = size - new Vector2(0, 14);
            var gloss = new Vector2(size.X - (corner * 1.2f), Math.Max(8f, size.Y * 0.16f));
            return Ink.Sprite(name)
                .RoundRect(new Vector2(0, -4), size - new Vector2(0, 8), corner, lip, Rim)
                .RoundRect(new Vector2(0, 4), faceSize, Math.Min(corner, faceSize.Y / 2f), face, 0)
                .RoundRect(new Vector2(0, (faceSize.Y / 2f) - gloss.Y), gloss, gloss.Y / 2f, Color.White.WithAlpha(0.3f), 0)
                .Build(size);
        });

    private static Sprite CardFace(string name, Vector2 size, Color color) =>
        CardFaces.GetOrAdd((name, size, color), static key => Ink.Sprite($"{key.Name} card").RoundRect(Vector2.Zero, key.Size, 44, key.Color, Rim).Build(key.Size));

    // Drawings are never changed once made, and a scene may be built on a worker: shared, thread-safe tables.
    private static readonly ConcurrentDictionary<(string Name, Vector2 Size, float Corner, Color Face, Color Lip), Sprite> ButtonFaces = new();
    private static readonly ConcurrentDictionary<(string Name, Vector2 Size, Color Color), Sprite> CardFaces = new();

    /// <summary>A rough width of a line of text, for placing an icon beside it: CJK and Hangul letters are square.</summary>
    private static float EstimateWidth(string text, float fontSize)
    {
        var ems = 0f;
        foreach (var c in text)
            ems += c >= '\u1100' ? 1f : 0.52f;
        return ems * fontSize;
    }
}

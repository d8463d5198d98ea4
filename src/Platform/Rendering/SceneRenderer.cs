/*
 * Paints a frame back to front, so whatever Render draws later covers what came before. DrawWorld
 * sorts the visible sprites into two lists, draws the first and leaves the second, with the
 * world-to-screen matrix, for DrawOver to use after each canvas. DrawCanvasObject walks a canvas
 * depth first, and the pressed and spent flags it sets colour everything beneath a button through
 * Shown. Positions pass through row-vector matrices that flip y, since the world and canvases have
 * y up and the screen has y down. The lists, matrix and flags are shared fields, so one renderer
 * draws one frame at a time.
 */
using System.Drawing;
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using Color = Platform.Core.Color;

namespace Platform.Rendering;

/// <summary>
/// Draws a world onto a surface: the world's sprites by sorting order, then each canvas in hierarchy
/// order with the sprites drawn over it, then the keys' focus ring, the captions of sounds, then the house
/// adverts. It only reads the world.
/// </summary>
public sealed class SceneRenderer
{
    /// <summary>How much of its colour a button that takes no input keeps.</summary>
    public const float SpentAlpha = 0.4f;

    private static readonly Color SpentBar = new(43, 45, 66);
    private static readonly Color SpentEdge = Color.White;

    /// <summary>How much of its light a pressed button keeps, and how far down it goes, in canvas units.</summary>
    public const float PressedShade = 0.82f;

    public const float PressedDepth = 8f;

    private readonly List<(SpriteRenderer Renderer, int Index)> _sprites = [];
    /// <summary>
    /// Filled and sorted by DrawWorld but read later by DrawOver, so it has to outlive DrawWorld,
    /// unlike _sprites.
    /// </summary>
    private readonly List<(SpriteRenderer Renderer, int Index)> _overCanvases = [];
    private Matrix3x2 _worldToScreen;
    private readonly ShapePainter _painter = new();
    /// <summary>
    /// True while drawing inside a button of that state. DrawCanvasObject sets both and puts them
    /// back, and Shown reads them.
    /// </summary>
    private bool _spent;
    private bool _pressed;
    private readonly Comparison<(SpriteRenderer Renderer, int Index)> _bySorting = static (a, b) =>
    {
        // List.Sort does not keep equal items in order, so the collecting index breaks ties;
        // without it sprites of equal order could swap places between frames.
        var c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };

    // The player's text size: every label's text at this share of its own size, fitted to its box all the same.
    private float _textScale = 1f;

    public void Render(World world, IDrawSurface surface)
    {
        _textScale = world.Options.TextScale;
        var camera = Camera.Main(world);
        // Cleared even without a camera, since the canvases are still drawn then.
        surface.Clear(camera?.Background ?? Color.Black);
        if (camera is not null)
            DrawWorld(world, surface, camera);
        foreach (var canvas in world.Canvases)
        {
            if (!canvas.Live)
                continue;
            DrawCanvasObject(surface, canvas.GameObject, CanvasToScreen(canvas));
            DrawOver(surface, canvas);
        }
        var focus = world.Input.Focus;
        if (focus.Ring is { } ring)
            FocusRingPainter.Draw(surface, ring, focus.Carried is not null, world.Options.Motion, world.Clock.RealTime);
        if (world.Options.Captions)
            CaptionPainter.Draw(surface, world.Audio.Captions, world.Clock.RealTime, _textScale, world.Words);
        world.Overlay?.Draw(surface, _textScale);
    }

    private void DrawOver(IDrawSurface surface, Canvas canvas)
    {
        // The list is already sorted, so picking out one canvas's sprites keeps their sorting
        // order. They are placed by the world matrix, not the canvas's, and CollectSprites has
        // made sure that Sprite is not null.
        foreach (var (renderer, _) in _overCanvases)
        {
            if (renderer.DrawnOver == canvas)
                DrawSprite(surface, renderer.Sprite!, renderer.Transform.WorldMatrix * _worldToScreen, renderer.Color);
        }
    }

    private void DrawWorld(World world, IDrawSurface surface, Camera camera)
    {
        _sprites.Clear();
        _overCanvases.Clear();
        var index = 0;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
            CollectSprites(roots[i], ref index);
        _sprites.Sort(_bySorting);
        _overCanvases.Sort(_bySorting);
        var size = world.Screen.Size;
        var ppu = camera.PixelsPerUnit;
        var eye = camera.Transform.Position;
        // Applied left to right: the camera's position moves to the origin, units become pixels
        // with y flipped, and the origin moves to the middle of the screen. With the eye at (1,
        // 0), 100 pixels per unit and an 800 by 600 screen, world point (2, 1) becomes (1, 1),
        // then (100, -100), then (500, 200).
        _worldToScreen = Matrix3x2.CreateTranslation(-eye.X, -eye.Y)
            * Matrix3x2.CreateScale(ppu, -ppu)
            * Matrix3x2.CreateTranslation(size.X / 2f, size.Y / 2f);
        foreach (var (renderer, _) in _sprites)
            DrawSprite(surface, renderer.Sprite!, renderer.Transform.WorldMatrix * _worldToScreen, renderer.Color);
        _sprites.Clear();
    }

    private void CollectSprites(GameObject obj, ref int index)
    {
        // An inactive object hides its whole branch. A canvas's branch is left to
        // DrawCanvasObject, which draws its sprites itself, so they are not drawn twice.
        if (!obj.ActiveInHierarchy || obj.GetComponent<Canvas>() is not null)
            return;
        var renderer = obj.GetComponent<SpriteRenderer>();
        // A sprite meant to lie over a canvas that is not live goes with the world's sprites,
        // because Render skips that canvas and its DrawOver. The index follows a parent-first
        // walk, so at equal sorting order a child lies over its parent.
        if (renderer is { Live: true, Visible: true, Sprite: not null })
            (renderer.DrawnOver is { Live: true } ? _overCanvases : _sprites).Add((renderer, index++));
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            CollectSprites(obj.Child(i), ref index);
    }

    private static Matrix3x2 CanvasToScreen(Canvas canvas)
    {
        var size = canvas.World.Screen.Size;
        var k = canvas.ScaleFactor;
        // Canvas units start at the middle of the screen with y up. At scale 2 on an 800 by 600
        // screen, canvas point (10, 20) lands at (420, 260).
        return Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(size.X / 2f, size.Y / 2f);
    }

    private void DrawCanvasObject(IDrawSurface surface, GameObject obj, Matrix3x2 canvasToScreen)
    {
        if (!obj.ActiveInHierarchy)
            return;
        // The flags are only ever switched on below, so children inherit them; restoring these
        // copies at the end keeps a button's look from spreading to its siblings.
        var spentBefore = _spent;
        var pressedBefore = _pressed;
        var button = obj.GetComponent<Button>();
        // A button that takes no input shows it: it and all it holds are drawn faint.
        if (button is { Interactable: false })
            _spent = true;
        // A held button shows it at once: it and all it holds are drawn darker and a little lower.
        if (button is { ShowsPressed: true })
        {
            _pressed = true;
            // Multiplied in front, so the shift happens in canvas units before scaling: at scale 2
            // the 8 units are 16 pixels. It is negative because y still points up here. The matrix
            // is this call's own copy, so only this branch moves.
            canvasToScreen = Matrix3x2.CreateTranslation(0f, -PressedDepth) * canvasToScreen;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Live: true } image:
                    DrawImage(surface, image, canvasToScreen);
                    break;
                case Label { Live: true } label when label.Text.Length > 0:
                    DrawLabel(surface, label, canvasToScreen);
                    break;
                case SpriteRenderer { Live: true, Visible: true, Sprite: not null } sprite:
                    DrawSprite(surface, sprite.Sprite, sprite.Transform.WorldMatrix * canvasToScreen, Shown(sprite.Color));
                    break;
            }
        }
        // Children come after the object's own components and so lie over them; later siblings lie
        // over earlier ones.
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            DrawCanvasObject(surface, obj.Child(i), canvasToScreen);
        // Drawn after the children so that nothing the button holds covers the bar.
        if (button is { Interactable: false, Graphic: { } face })
            DrawSpentMark(surface, face, canvasToScreen);
        _spent = spentBefore;
        _pressed = pressedBefore;
    }

    /// <summary>
    /// A spent button's second sign beside its faintness, for eyes that cannot tell faint from full: a bar
    /// struck across its face, dark on a light edge, at full strength.
    /// </summary>
    private static void DrawSpentMark(IDrawSurface surface, UIElement face, Matrix3x2 canvasToScreen)
    {
        var rect = ScreenRect(face.Size, face.Transform.WorldMatrix * canvasToScreen);
        // Measured by the shorter side, so the bar suits long and square faces alike. A face of
        // 200 by 50 pixels gives an inset of 10, an edge 7 thick and a bar 4 thick, which leaves
        // 1.5 of the light edge on either side. The colours skip Shown, which would fade them.
        var side = MathF.Min(rect.Width, rect.Height);
        var inset = side * 0.2f;
        var from = new Vector2(rect.Left + inset, rect.Top + inset);
        var to = new Vector2(rect.Right - inset, rect.Bottom - inset);
        surface.Line(from, to, side * 0.14f, SpentEdge);
        surface.Line(from, to, side * 0.08f, SpentBar);
    }

    private Color Shown(Color color)
    {
        // Pressing darkens the colour and leaves alpha alone, while being spent does the reverse,
        // so the two can combine. The casts drop fractions: opaque white turns to 209 per channel
        // when pressed, and its alpha to 102 when spent.
        if (_pressed)
            color = new Color((byte)(color.R * PressedShade), (byte)(color.G * PressedShade), (byte)(color.B * PressedShade), color.A);
        return _spent ? color with { A = (byte)(color.A * SpentAlpha) } : color;
    }

    private void DrawImage(IDrawSurface surface, Image image, Matrix3x2 canvasToScreen)
    {
        if (image.Color.A == 0 || image.FillAmount <= 0f)
            return;
        var m = image.Transform.WorldMatrix * canvasToScreen;
        var clipped = image.FillAmount < 1f;
        // A part-filled image is drawn at full size and cut by the clip, so its shape does not
        // squash as the amount changes. The clip must be ended below before anything else is
        // drawn.
        if (clipped)
            surface.BeginClip(FillClip(image, m));
        if (image.Sprite is { } sprite)
        {
            // The smaller ratio fits the whole sprite inside the image and keeps its proportions:
            // a 50 by 50 sprite in a 200 by 100 image gets min(4, 2) = 2.
            var fit = Math.Min(image.Size.X / sprite.Size.X, image.Size.Y / sprite.Size.Y);
            DrawSprite(surface, sprite, Matrix3x2.CreateScale(fit) * m, Shown(image.Color));
        }
        else
        {
            var rect = ScreenRect(image.Size, m);
            var radius = image.CornerRadius * MathF.Abs(m.M11);
            // The radius is in screen pixels here. Up to half a pixel a plain rectangle is drawn;
            // above that it is held to half the shorter side, where the ends are fully round.
            if (radius > 0.5f)
                surface.FillRoundRect(rect, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2f), Shown(image.Color));
            else
                surface.FillRect(rect, Shown(image.Color));
        }
        if (clipped)
            surface.EndClip();
    }

    private static RectangleF FillClip(Image image, Matrix3x2 m)
    {
        var rect = ScreenRect(image.Size, m);
        // Horizontal fills from the left, anything else from the bottom up. With y down, a quarter
        // of a 100 pixel height starts 25 above the bottom edge.
        return image.FillMethod == FillMethod.Horizontal
            ? new RectangleF(rect.X, rect.Y, rect.Width * image.FillAmount, rect.Height)
            : new RectangleF(rect.X, rect.Bottom - (rect.Height * image.FillAmount), rect.Width, rect.Height * image.FillAmount);
    }

    private void DrawLabel(IDrawSurface surface, Label label, Matrix3x2 canvasToScreen)
    {
        var m = label.Transform.WorldMatrix * canvasToScreen;
        // The length of the transformed x axis, which stays right if the label is rotated. Text
        // under one pixel high is not drawn.
        var scale = new Vector2(m.M11, m.M12).Length();
        if (label.FontSize * scale < 1f)
            return;
        var rect = ScreenRect(label.Size, m);
        // Fitted in the label's own units; size, widths and heights are then multiplied by the
        // scale to get pixels.
        var fitted = label.Fit(surface, _textScale);
        var size = fitted.Size * scale;
        var lineHeight = fitted.Lines.Count == 1 ? 0f : fitted.LineHeight * scale;
        // Centres the whole block of lines vertically: 60 pixels of text in a 100 pixel box start
        // 20 down.
        var top = rect.Y + ((rect.Height - (fitted.Height * scale)) / 2f);
        var align = Aligned(label.Align, fitted.RightToLeft);
        for (var i = 0; i < fitted.Lines.Count; i++)
        {
            var width = fitted.Widths[i] * scale;
            var x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - width,
                _ => rect.X + ((rect.Width - width) / 2f),
            };
            DrawLine(surface, label, fitted.Lines[i], new Vector2(x, top + (i * lineHeight)), size, scale);
        }
    }

    /// <summary>A text that reads right to left starts at the right.</summary>
    private static TextAlign Aligned(TextAlign align, bool rightToLeft) => (align, rightToLeft) switch
    {
        (TextAlign.Left, true) => TextAlign.Right,
        (TextAlign.Right, true) => TextAlign.Left,
        _ => align,
    };

    private void DrawLine(IDrawSurface surface, Label label, string text, Vector2 at, float size, float scale)
    {
        if (label.Outline > 0f)
        {
            var o = label.Outline * scale;
            // The outline is eight copies of the text, 45 degrees apart on a circle of the
            // outline's width, drawn first so that the text itself covers their middle.
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.Tau / 8f;
                surface.Text(text, at + new Vector2(MathF.Cos(angle) * o, MathF.Sin(angle) * o), size, Shown(label.OutlineColor));
            }
        }
        surface.Text(text, at, size, Shown(label.Color));
    }

    private void DrawSprite(IDrawSurface surface, Sprite sprite, Matrix3x2 toScreen, Color tint)
    {
        if (tint.A == 0)
            return;
        var shapes = sprite.Shapes;
        // Shapes are painted in list order, so later ones cover earlier ones.
        for (var i = 0; i < shapes.Count; i++)
            _painter.Draw(surface, shapes[i], toScreen, tint);
    }

    private static RectangleF ScreenRect(Vector2 size, Matrix3x2 m)
    {
        // Two opposite corners are enough for an upright element. The y flip puts the first at the
        // bottom left, so the least and greatest coordinates are sorted out to keep width and
        // height from going negative: a 100 by 40 element centred on an 800 by 600 screen gives
        // (350, 320) and (450, 280), hence a rectangle at (350, 280).
        var a = Vector2.Transform(-size / 2f, m);
        var b = Vector2.Transform(size / 2f, m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}

using Game.Flow;
using Platform.Core;
using Platform.UI;

namespace Game.Content.Ui;

/// <summary>
/// The look of a panel going away: the moment it is hidden, a still copy of what it showed takes its place
/// and fades out. The copy takes no presses, so the panel is gone for play at once.
/// </summary>
internal sealed class PanelFade : Component
{
    public const float Seconds = 0.5f;

    public GameObject Panel = null!;

    private readonly List<(UIElement Element, byte Alpha)> _copies = [];
    private double _hiddenAt;

    /// <summary>Adds the fade of <paramref name="panel"/>, drawn where the panel is, just after it.</summary>
    public static void After(GameObject canvas, GameObject panel)
    {
        var fade = canvas.CreateChild(panel.Name + "Fade", panel.Transform.LocalPosition).Add<PanelFade>(f => f.Panel = panel);
        panel.Add<Hidden>(h => h.Fade = fade);
    }

    protected override void Update()
    {
        if (_copies.Count == 0)
            return;
        var left = 1f - (float)((World.Clock.UiTime - _hiddenAt) * World.Options.ShowPace / Seconds);
        if (left <= 0f || Panel.ActiveSelf)
        {
            Clear();
            return;
        }
        foreach (var (element, alpha) in _copies)
            SetAlpha(element, (byte)(alpha * left));
    }

    private void Begin()
    {
        // Taken down with its scene: nothing to show.
        if (GameObject.IsDestroyed || GameObject.Parent is { IsDestroyed: true } || !GameObject.ActiveInHierarchy)
            return;
        Clear();
        _hiddenAt = World.Clock.UiTime;
        for (var i = 0; i < Panel.Transform.ChildCount; i++)
            Copy(Panel.Child(i), GameObject);
    }

    /// <summary>On the panel: tells its fade the moment it is hidden, so no frame goes by without either.</summary>
    private sealed class Hidden : Component
    {
        public PanelFade Fade = null!;

        protected override void OnDisable() => Fade.Begin();
    }

    private void Copy(GameObject from, GameObject parent)
    {
        if (!from.ActiveSelf)
            return;
        var t = from.Transform;
        var to = parent.CreateChild(from.Name, t.LocalPosition);
        to.Transform.LocalEulerAngles = t.LocalEulerAngles;
        to.Transform.LocalScale = t.LocalScale;
        if (from.GetComponent<Image>() is { } image)
        {
            _copies.Add((to.Add<Image>(i =>
            {
                i.Size = image.Size;
                i.Sprite = image.Sprite;
                i.Color = image.Color;
                i.CornerRadius = image.CornerRadius;
                i.FillMethod = image.FillMethod;
                i.FillAmount = image.FillAmount;
                i.RaycastTarget = false;
            }), image.Color.A));
        }
        if (from.GetComponent<Label>() is { } label)
        {
            _copies.Add((to.Add<Label>(l =>
            {
                l.Size = label.Size;
                l.Text = label.Text;
                l.FontSize = label.FontSize;
                l.Color = label.Color;
                l.Align = label.Align;
                l.Wrap = label.Wrap;
                l.TypedText = label.TypedText;
                l.MinFontScale = label.MinFontScale;
                l.Outline = label.Outline;
                l.OutlineColor = label.OutlineColor;
            }), label.Color.A));
        }
        for (var i = 0; i < t.ChildCount; i++)
            Copy(from.Child(i), to);
    }

    private static void SetAlpha(UIElement element, byte alpha)
    {
        if (element is Image image)
            image.Color = image.Color with { A = alpha };
        else if (element is Label label)
        {
            label.Color = label.Color with { A = alpha };
            label.OutlineColor = label.OutlineColor with { A = alpha };
        }
    }

    private void Clear()
    {
        _copies.Clear();
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            World.Destroy(GameObject.Child(i));
    }
}

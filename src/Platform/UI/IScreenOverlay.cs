using System.Drawing;
using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// What shows over the whole window above the scene, such as an advert: it is drawn last, may cover part of the
/// screen from presses, and while it is modal takes every press and key, closing on its close target or Back.
/// </summary>
public interface IScreenOverlay
{
    /// <summary>Draws over the scene, on a surface of the window's size, its texts at the player's <paramref name="textScale"/>.</summary>
    void Draw(IDrawSurface surface, float textScale);

    /// <summary>While true the scene under it gets no press and no key.</summary>
    bool Modal { get; }

    /// <summary>Whether a press at <paramref name="point"/> on a screen of <paramref name="screen"/> lands on the overlay, not the scene.</summary>
    bool Covers(Vector2 screen, Vector2 point);

    /// <summary>Where its close button is on a screen of <paramref name="screen"/> while it is modal.</summary>
    RectangleF CloseTarget(Vector2 screen);

    /// <summary>Closes what is modal: its close target was pressed, or Back.</summary>
    void Close();
}

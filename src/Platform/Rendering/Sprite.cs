using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A small vector drawing: shapes in local units, drawn in order. In the world one local unit is one world
/// unit; in an image the drawing's Size is fitted to the image's rectangle.
/// </summary>
public sealed class Sprite(string name, IReadOnlyList<Shape> shapes, Vector2 size)
{
    public string Name { get; } = name;
    public IReadOnlyList<Shape> Shapes { get; } = shapes;
    public Vector2 Size { get; } = size;

    public override string ToString() => Name;
}

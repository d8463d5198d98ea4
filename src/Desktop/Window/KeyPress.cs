using Raylib_cs;

namespace Desktop.Window;

/// <summary>A key going down, or a held key repeating, with the modifiers held for it.</summary>
internal readonly record struct KeyPress(KeyboardKey Key, bool Alt, bool Shift, bool Repeat);

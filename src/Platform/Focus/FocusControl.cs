using System.Drawing;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Platform.Focus;

/// <summary>A control the focus can rest on: a button, or a prop keys can carry; with its rectangle in screen pixels.</summary>
public readonly record struct FocusControl(GameObject Object, RectangleF Rect, Button? Button, IKeyCarried? Prop);

using System.Drawing;

namespace Vexa.Engine;

/// <summary>
/// A box of the debug GUI's controls, in GUI coordinates (y down): its fill, its text and the text's size and, inside
/// a scroll view, the view's box that clips it.
/// </summary>
public readonly record struct DebugGUIControl(RectangleF Rect, string Text, Color32 Fill, Color32 TextColour, RectangleF? Clip, float FontSize);

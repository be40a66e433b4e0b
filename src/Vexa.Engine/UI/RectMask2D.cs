namespace Vexa.Engine;

/// <summary>
/// Keeps its object's children inside its rectangle: what lies outside is not drawn and cannot be hit by the pointer.
/// The clip is the upright rectangle around it on the screen.
/// </summary>
[TemplateComponent]
public sealed class RectMask2D : Component
{
}

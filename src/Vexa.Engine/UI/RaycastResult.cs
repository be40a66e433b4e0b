namespace Vexa.Engine;

/// <summary>One UI graphic found under a screen point; a higher <see cref="Depth"/> is drawn later, over lower ones.</summary>
public readonly record struct RaycastResult(Graphic Graphic, int Depth)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}

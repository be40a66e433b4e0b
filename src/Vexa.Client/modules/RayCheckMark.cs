using Vexa.Engine;

namespace VexaProject.Module;

/// <summary>
/// Marks scenery that turns see-through while it stands between the world camera and the player. Marks of one group
/// act as one; a mark switches the dither flag of its listed renderers' own materials.
/// </summary>
[TemplateComponent]
public sealed class RayCheckMark : Component
{
    public const string DitherProperty = "_IsOpenDither";

    public string GroupName { get; set; } = string.Empty;

    public List<MeshRenderer?> LinkedMat { get; set; } = [];

    /// <summary>The state last applied: −1 before the first, then 0 (solid) or 1 (see-through).</summary>
    public int StateNow { get; private set; } = -1;

    /// <summary>Writes the materials only when the state changes.</summary>
    public void SetMatState(int state)
    {
        if (state == StateNow)
        {
            return;
        }

        StateNow = state;
        foreach (var renderer in LinkedMat)
        {
            renderer?.material?.SetFloat(DitherProperty, state);
        }
    }
}

namespace VexaProject.Module;

/// <summary>One see-through group: whether the ray passed it in this step, and the mark it is switched through.</summary>
public sealed class RayCheckItem(RayCheckMark go)
{
    public bool IsInCollision { get; set; } = true;

    public RayCheckMark Go { get; } = go;
}

namespace Vexa.ContentBuilder;

/// <summary>
/// One model of "Models/Skeletons.json": its template (without ".template"), the folder of its clips (none for a model
/// that has no clips of its own), its build and the weapon it holds in its right hand.
/// </summary>
public sealed class SkeletonSource
{
    public string Template { get; init; } = string.Empty;

    public string Clips { get; init; } = string.Empty;

    public SkeletonBuild Build { get; init; }

    public SkeletonWeapon Weapon { get; init; }
}

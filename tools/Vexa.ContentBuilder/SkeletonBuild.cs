namespace Vexa.ContentBuilder;

/// <summary>The body plan a sample model's bones follow.</summary>
public enum SkeletonBuild
{
    /// <summary>Upright: hips, spine, head, two arms and two legs.</summary>
    Biped,

    /// <summary>On four legs: torso, head, tail and four legs.</summary>
    Quadruped,
}

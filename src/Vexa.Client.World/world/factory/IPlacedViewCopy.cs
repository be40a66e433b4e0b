using System.Numerics;

namespace Vexa.Client.World;

/// <summary>A view that can be placed once and then stand still, apart from its entity's moves.</summary>
public interface IPlacedViewCopy
{
    void OnForceMove(Vector3 p);

    void SetIsSyncPos(bool value);

    /// <summary>Whether the view takes its entity's positions (off once it has been placed to stand still).</summary>
    bool IsSyncPos { get; }
}

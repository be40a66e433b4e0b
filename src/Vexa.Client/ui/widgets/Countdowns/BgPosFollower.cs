using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Keeps a decoration at the same relative place on a background whose size differs from its design size.</summary>
public sealed class BgPosFollower : Component
{
    /// <summary>The background's design width and height.</summary>
    public Vector2 orgSize { get; set; }

    /// <summary>The decoration's design position.</summary>
    public Vector2 orgLocalPos { get; set; }

    public RectTransform? bgRect { get; set; }

    protected override void OnStart()
    {
        if (bgRect is null || orgSize.X == 0f || orgSize.Y == 0f)
        {
            return;
        }
        Vector2 size = bgRect.Size;
        Transform.LocalPosition = new Vector3(size.X / orgSize.X * orgLocalPos.X, size.Y / orgSize.Y * orgLocalPos.Y, 0f);
    }
}

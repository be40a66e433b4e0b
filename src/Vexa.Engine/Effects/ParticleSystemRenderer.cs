using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Shows the particles of the <see cref="ParticleSystem"/> on the same object while enabled. Cameras that draw the
/// object mark it seen; once no camera has drawn it since the frame before, or it is switched off while seen, it
/// raises <see cref="BecameInvisible"/>.
/// </summary>
[TemplateComponent]
public sealed class ParticleSystemRenderer : Component
{
    private bool _drawnSinceSettled;

    /// <summary>Whether a camera has drawn the particles and still does.</summary>
    public bool isVisible { get; private set; }

    /// <summary>Raised once no camera draws the particles any more.</summary>
    public event Action? BecameInvisible;

    /// <summary>The space the particles are drawn in: a unit box at the object, scaled with it.</summary>
    public Bounds bounds => new(Transform.Position, Vector3.Abs(Transform.LossyScale) / 2f);

    internal void WillBeDrawnBy()
    {
        _drawnSinceSettled = true;
        isVisible = true;
    }

    /// <summary>Called once a frame before its drawing: what no camera drew since the last call is no longer seen.</summary>
    internal void Settle()
    {
        if (!_drawnSinceSettled)
        {
            Hide();
        }

        _drawnSinceSettled = false;
    }

    protected override void OnEnable() => RenderList.ParticleRenderers.Add(this);

    protected override void OnDisable()
    {
        RenderList.ParticleRenderers.Remove(this);
        _drawnSinceSettled = false;
        Hide();
    }

    private void Hide()
    {
        if (isVisible)
        {
            isVisible = false;
            BecameInvisible?.Invoke();
        }
    }
}

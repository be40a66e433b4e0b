using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Drags a UI particle effect with the pointer; a toggle says whether its particles stay where they were emitted.</summary>
[TemplateComponent]
public sealed class DragEmitter : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public UIParticle? m_particleEmitter;
    public Toggle? m_worldSpaceToggle;
    public RectTransform? m_rectTransform;

    protected override void OnCreate()
    {
        m_rectTransform = m_particleEmitter?.SceneObject.GetComponent<RectTransform>();
        m_worldSpaceToggle?.OnValueChanged.AddListener(OnWorldSpaceChanged);
    }

    protected override void OnDestroy() => m_worldSpaceToggle?.OnValueChanged.RemoveListener(OnWorldSpaceChanged);

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (m_particleEmitter is not null)
        {
            m_particleEmitter.Transform.Position = new Vector3(eventData.Position, 0f);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    // Particles in world space stay where they were emitted; otherwise they move with the emitter.
    private void OnWorldSpaceChanged(bool worldSpace)
    {
        if (m_particleEmitter is not null)
        {
            m_particleEmitter.positionMode = worldSpace ? UIParticle.PositionMode.Absolute : UIParticle.PositionMode.Relative;
        }
    }
}

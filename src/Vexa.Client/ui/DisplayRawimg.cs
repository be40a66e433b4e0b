using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The image that shows a 3D preview and turns it by dragging: horizontal drags turn it about its upright axis,
/// vertical ones tilt it within limits when tilting is allowed. Each new preview starts again from no turn.
/// </summary>
[TemplateComponent]
public sealed class DisplayRawimg : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    private const int NoFinger = -99;

    public float MoveXSpeed = 0.5f;
    public float MoveYSpeed = 0.5f;
    public bool IsCanAllowYTilt;
    public bool IsCanLerp;
    public float yMinLimit = -90f;
    public float yMaxLimit = 90f;
    public float x;
    public float y;
    public float targetX;
    public float targetY;
    public Quaternion m_LastRotation = Quaternion.Identity;
    public SceneObject? m_ModelViewDisplay;
    public bool m_IsUpdate;
    public Vector3 LastPos;
    public int fingerId = NoFinger;

    /// <summary>Run after each turn, so that a preview drawn on demand can be drawn again.</summary>
    public Action? OnTurned;

    /// <summary>Turns the given preview from now on (none: nothing), starting from no turn.</summary>
    public void SetModelView(SceneObject? preview)
    {
        targetX = targetY = x = y = 0f;
        m_LastRotation = Quaternion.Identity;
        m_ModelViewDisplay = preview;
        m_IsUpdate = true;
    }

    public void SetState(bool isUpdate) => m_IsUpdate = isUpdate;

    /// <summary>Brings the angle once into −360 … 360, then clamps it to the limits.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }
        if (angle > 360f)
        {
            angle -= 360f;
        }
        return Math.Clamp(angle, min, max);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (m_ModelViewDisplay is not null && m_IsUpdate)
        {
            fingerId = 0;
            LastPos = new Vector3(eventData.Position, 0f);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (m_ModelViewDisplay is not { IsDestroyed: false } preview || !m_IsUpdate || fingerId == NoFinger)
        {
            return;
        }
        Vector2 position = eventData.Position;
        targetX += (position.X - LastPos.X) * MoveXSpeed;
        if (IsCanAllowYTilt)
        {
            targetY = ClampAngle(targetY - (LastPos.Y - position.Y) * MoveYSpeed, yMinLimit, yMaxLimit);
        }
        x = targetX;
        y = targetY;
        Quaternion q = EulerMath.ToQuaternion(new Vector3(y, -x, 0f));
        if (Quaternion.Dot(q, m_LastRotation) <= 0.999999f)
        {
            m_LastRotation = q;
            preview.Transform.Rotation = q;
            OnTurned?.Invoke();
        }
        LastPos = new Vector3(position, 0f);
    }

    public void OnEndDrag(PointerEventData eventData) => Forget();

    public void OnPointerUp(PointerEventData eventData) => Forget();

    private void Forget()
    {
        LastPos = Vector3.Zero;
        fingerId = NoFinger;
    }
}

/*
 * Turns pointer events into a yaw for CameraManager, with the press state held in fields that the
 * handlers and OnUpdate share. OnPointerDown arms a press, OnUpdate runs the hold countdown when
 * there is one, OnDrag adds up movement once isStartDrag is set, and release clears the press. The
 * accumulated angles outlive a press, so the next drag continues from the last yaw.
 */
using System.Numerics;
using SGF;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// An interface surface that turns the player camera's yaw by dragging; with <see cref="isHoltOpen"/> a press must
/// first stay still for <see cref="holtTime"/> seconds, and a press that moves before then never turns the camera.
/// </summary>
[TemplateComponent]
public sealed class GameCameraRotate : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    private const int NoFinger = -99;

    public float MoveXSpeed = 0.1f;
    public float MoveYSpeed = 0.1f;
    public bool isHoltOpen;
    public float holtTime = 0.5f;
    public bool IsCanAllowYTilt;
    public float x;
    public float y;
    public float targetX;
    public float targetY;
    public Quaternion m_LastRotation = Quaternion.Identity;
    public Vector3 LastPos;
    public int fingerId = NoFinger;
    public bool isStartDrag;

    /// <summary>The current press moved before the hold ended.</summary>
    public bool isFiltration;

    public float countdown;

    public void OnPointerDown(PointerEventData eventData)
    {
        isFiltration = false;
        fingerId = 0;
        LastPos = new Vector3(eventData.Position, 0f);
        isStartDrag = !isHoltOpen;
        if (isHoltOpen)
        {
            countdown = holtTime;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (fingerId == NoFinger)
        {
            return;
        }
        if (!isStartDrag)
        {
            // Stops the countdown in OnUpdate, so this press stays refused until Forget or a new
            // press clears the flag.
            isFiltration = true;
            return;
        }

        Vector2 position = eventData.Position;
        // Moving from 100 to 150 pixels at speed 0.1 adds 5.
        targetX += (position.X - LastPos.X) * MoveXSpeed;
        if (IsCanAllowYTilt)
        {
            targetY -= (LastPos.Y - position.Y) * MoveYSpeed;
        }
        x = targetX;
        y = targetY;
        Quaternion q = EulerMath.ToQuaternion(new Vector3(y, -x, 0f));
        // The dot product falls to this limit at a turn of about 0.16 degrees; smaller steps add
        // up in targetX until the difference from m_LastRotation is enough.
        if (Quaternion.Dot(q, m_LastRotation) <= 0.999999f)
        {
            m_LastRotation = q;
            // Only the yaw reaches the camera; y merely counts in the comparison above.
            CameraManager.Instance.SetPlayerCameraAngleY(x, false);
        }
        LastPos = new Vector3(position, 0f);
    }

    public void OnEndDrag(PointerEventData eventData) => Forget();

    public void OnPointerUp(PointerEventData eventData) => Forget();

    protected override void OnUpdate()
    {
        // Counts only while a held press is still waiting.
        if (!isHoltOpen || fingerId == NoFinger || isStartDrag || countdown <= 0f || isFiltration)
        {
            return;
        }
        countdown -= GameTime.DeltaTime;
        if (countdown <= 0f)
        {
            Debuger.LogWarning("开始旋转Y轴");
            isStartDrag = true;
        }
    }

    /// <summary>
    /// Runs for both drag end and pointer up; repeating it changes nothing.
    /// </summary>
    private void Forget()
    {
        isStartDrag = false;
        isFiltration = false;
        LastPos = Vector3.Zero;
        fingerId = NoFinger;
    }
}

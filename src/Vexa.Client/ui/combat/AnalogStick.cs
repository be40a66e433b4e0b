/*
 * Turns a thumb drag or the movement-key axes into an offset of the knob from the circle's centre.
 * A press moves the parts under the thumb, aims once and enters Pressed; drag events then re-aim
 * through UpdateAiming, and release goes on to the base class. Key values arrive in InputVKey,
 * which places the same knob from m_MoveDirection. The two sources exclude each other: keys are
 * ignored while the state is Pressed, and a press is refused while m_MoveDirection is not zero.
 */
using System.Numerics;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The movement joystick: it floats to where the thumb lands, keeps the knob inside the circle and reports its
/// direction through the mobile controller to the input service. While nobody touches it, the movement keys move
/// its knob, so the keyboard shows on the stick too.
/// </summary>
[TemplateComponent]
public sealed class AnalogStick : UniversalButton
{
    /// <summary>A direction shorter than this shows no arrow.</summary>
    public const float ArrowMinLength = 0.01f;

    public RectTransform? directionalPointer;
    public Color32 m_UpColor = new(255, 255, 255, 153);
    public Color32 m_DownColor = new(255, 255, 255, 255);
    public Image? m_aimerImage;
    public Image? m_pointerImage;
    public Image? m_directionalPointer;
    /// <summary>
    /// Latest key axes in X and Z. An event changes one axis and the other keeps its value, so two
    /// held keys add up to a diagonal.
    /// </summary>
    public Vector3 m_InputMoveDirection;
    /// <summary>
    /// Knob offset the keys ask for, at most aimerRadius long; anything but zero makes
    /// OnPointerDown refuse a touch.
    /// </summary>
    public Vector3 m_MoveDirection;
    /// <summary>
    /// Half the knob's width in screen pixels, set in OnStart. It stays 0 without a knob, and
    /// UpdateAiming then allows the full aimerRadius.
    /// </summary>
    public float pointerRadius;

    public override void OnPointerDown(PointerEventData? eventData)
    {
        if (eventData is null)
        {
            return;
        }
        Debuger.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "AnalogStick OnPointerDown fingerId={0} state={1}", fingerId, state));
        if (state != E_SkillBtnState.Active || m_MoveDirection != Vector3.Zero)
        {
            return;
        }
        fingerId = 0;
        // Stands in for the circle's centre in UpdateAiming when there is no ActiveAimer, so it
        // must be set before that call.
        initialFingerPosition = new Vector3(eventData.Position, 0f);
        MoveTo(ActiveAimer, eventData.Position);
        MoveTo(ActivePointer, eventData.Position);
        MoveTo(directionalPointer, eventData.Position);
        // Runs after the parts have moved, because the drag is measured from the circle's centre
        // on screen; the centre now lies under the thumb, so the knob starts in the middle.
        UpdateAiming(eventData.Position);
        SetState(E_SkillBtnState.Pressed, true);
        UpdateIndicatorShow(true, true);
        onPointerDown?.Invoke(this);
        GlobalEvent.InvokeReciveEvent(TutorialEvents.DragStick, "DragStick");
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (state == E_SkillBtnState.Pressed)
        {
            UpdateAiming(eventData.Position);
        }
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (state == E_SkillBtnState.Pressed)
        {
            UpdateAiming(eventData.Position);
        }
    }

    public override void OnPointerUp(PointerEventData? eventData)
    {
        Debuger.LogWarning("AnalogStick OnPointerUp state=" + state);
        m_IsKeyDown = false;
        base.OnPointerUp(eventData);
    }

    public override void OnEndDrag(PointerEventData? eventData)
    {
        Debuger.LogWarning("AnalogStick OnEndDrag state=" + state);
        // Does nothing if the state has already left Pressed, so the base's end-of-drag work runs
        // only for a drag that is still held.
        if (state != E_SkillBtnState.Pressed)
        {
            return;
        }
        m_IsKeyDown = false;
        base.OnEndDrag(eventData);
    }

    /// <summary>As a button's aim, but the knob stays within the circle less its own radius; the arrow points along the drag.</summary>
    public override void UpdateAiming(Vector2 screenPoint)
    {
        fingerPosition = new Vector3(screenPoint, 0f);
        var center = ActiveAimer is null ? initialFingerPosition : ScreenCenter(ActiveAimer);
        rawDir = fingerPosition - center;
        if (rawDir.Length() > aimerRadius)
        {
            rawDir = aimerRadius > 0f ? Vector3.Normalize(rawDir) * aimerRadius : Vector3.Zero;
        }
        // The knob gets its own, tighter limit while rawDir keeps the full radius. With
        // aimerRadius 100 and pointerRadius 30, a drag of 150 to the right gives rawDir 100 and a
        // knob offset of 70, which leaves the knob's rim on the circle.
        var knob = rawDir;
        float reach = aimerRadius - pointerRadius;
        if (knob.Length() > reach)
        {
            // Normalizing happens only for a positive reach; a knob as large as the circle stays
            // at the centre.
            knob = reach > 0f ? Vector3.Normalize(knob) * reach : Vector3.Zero;
        }
        PlaceKnob(ActivePointer, knob);
        UpdateDirection();
        PointArrow();
    }

    public override void UpdateIndicatorShow(bool show, bool endPressing)
    {
        var tint = show ? m_DownColor : m_UpColor;
        if (m_aimerImage is not null)
        {
            m_aimerImage.Color = tint;
        }
        if (m_pointerImage is not null)
        {
            m_pointerImage.Color = tint;
        }
        directionalPointer?.SceneObject.SetActive(show);
        if (!show)
        {
            // Anchored position zero is the home place, so this undoes the shifts made by MoveTo
            // and PlaceKnob.
            Rest(ActiveAimer);
            Rest(ActivePointer);
            Rest(directionalPointer);
        }
        GameInput.SetTouchState(SceneObject.Name, show);
    }

    /// <summary>The stick shows except on the novice-stage map, where the stage's flag for position −1 decides.</summary>
    public override void OnXinSGUIShowCB()
    {
        bool shown = !IsNoviceStageMap || NoviceStageShows(SkillBtnPos);
        if (shown != SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(shown);
        }
    }

    /// <summary>The movement keys move the knob while the stick is not held.</summary>
    public override void InputVKey(int vkey, float value)
    {
        // The state is tested first, so while the stick is held an axis value is not even stored.
        if (state == E_SkillBtnState.Pressed || !DoVKey_Move(vkey, value))
        {
            return;
        }
        // The Z axis becomes the knob's vertical offset. With radius 100, X = 1 and Z = 1 give
        // (100, 100), about 141 long, which the next step shortens to about (70.7, 70.7).
        m_MoveDirection = new Vector3(m_InputMoveDirection.X * aimerRadius, m_InputMoveDirection.Z * aimerRadius, 0f);
        if (m_MoveDirection.Length() > aimerRadius)
        {
            m_MoveDirection = aimerRadius > 0f ? Vector3.Normalize(m_MoveDirection) * aimerRadius : Vector3.Zero;
        }
        PlaceKnob(ActivePointer, m_MoveDirection);
        GlobalEvent.InvokeReciveEvent(TutorialEvents.DragStick, "DragStick");
        // Reached when both axes are back at zero; from here a touch is accepted again.
        if (m_MoveDirection == Vector3.Zero)
        {
            GameManager.Instance.TriggerEvent("AnalogStick_Up", null);
        }
    }

    /// <summary>Stores an axis value of a movement key; false for other keys.</summary>
    public bool DoVKey_Move(int vkey, float value)
    {
        switch (vkey)
        {
            case (int)GameVKey.MoveX_CMD:
                m_InputMoveDirection.X = value;
                return true;
            case (int)GameVKey.MoveZ_CMD:
                m_InputMoveDirection.Z = value;
                return true;
            default:
                return false;
        }
    }

    protected override void OnCreate()
    {
        isAimable = true;
        SkillBtnPos = -1;
        base.OnCreate();
        directionalPointer?.SceneObject.SetActive(false);
        m_aimerImage = ActiveAimer?.SceneObject.GetComponent<Image>();
        m_pointerImage = ActivePointer?.SceneObject.GetComponent<Image>();
        m_directionalPointer = directionalPointer?.SceneObject.GetComponent<Image>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (ActivePointer is { } knob)
        {
            // Size is multiplied by the scale factor to match the pixel positions of pointer
            // events: a width of 80 at scale 1.5 gives a radius of 60.
            pointerRadius = knob.Size.X / 2f * knob.ScaleFactor;
        }
        Keys.SetAnalogStickRadius(pointerRadius);
    }

    private void PointArrow()
    {
        if (directionalPointer is not { } arrow)
        {
            return;
        }
        bool visible = direction.Length() > ArrowMinLength;
        arrow.SceneObject.SetActive(visible);
        if (!visible)
        {
            return;
        }
        // The arrow turns about the circle's centre, so it takes the circle's place before its
        // rotation is set: a drag up gives 0 degrees, left 90 and right -90.
        arrow.AnchoredPosition = ActiveAimer?.AnchoredPosition ?? Vector2.Zero;
        // The arrow's up axis along the drag: its turn from up, counter-clockwise.
        arrow.Rotation = MathF.Atan2(-direction.X, direction.Y) * 180f / MathF.PI;
        if (m_directionalPointer is not null)
        {
            m_directionalPointer.Color = m_DownColor;
        }
    }

    private static void MoveTo(RectTransform? part, Vector2 screenPoint)
    {
        if (part is null)
        {
            return;
        }
        var area = part.ScreenRect;
        var center = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        // Shifts by the distance still missing, divided by the scale to turn pixels into layout
        // units, so it works wherever the part is anchored. A centre at x 200, a touch at x 260
        // and scale 2 move the part by 30.
        part.AnchoredPosition += (screenPoint - center) / part.ScaleFactor;
    }

    private static void Rest(RectTransform? part)
    {
        if (part is not null)
        {
            part.AnchoredPosition = Vector2.Zero;
        }
    }
}

using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// The arrow at the screen's side that points toward the shown boss while it is off screen, with the boss's name;
/// the game camera reports when the boss leaves and returns and where it stands on the screen.
/// </summary>
[TemplateComponent]
public sealed class ArrowLockAtWidget : UIWidget
{
    public Label? M_nickName;
    public Transform? M_arrow;
    public Transform? M_bg;
    public float devValue = 100f;
    public NPCEntityBase? m_entityBase;

    private readonly Action<bool> _onShow;
    private readonly Action<Vector3> _onPos;
    private RectTransform? m_arrowRect;

    public ArrowLockAtWidget()
    {
        _onShow = SetChildAction;
        _onPos = SetArrowData;
    }

    public override void OnPanelCreated()
    {
        GlobalEvent.onTargetArrowShow.AddListener(_onShow);
        GlobalEvent.onTargetArrowPos.AddListener(_onPos);
        m_arrowRect = M_arrow?.SceneObject.GetComponent<RectTransform>();
        base.OnPanelCreated();
    }

    public override void OnPanelDestroyed()
    {
        GlobalEvent.onTargetArrowShow.RemoveListener(_onShow);
        GlobalEvent.onTargetArrowPos.RemoveListener(_onPos);
        base.OnPanelDestroyed();
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        SetEnemyInfo(arg as NPCEntityBase);
    }

    public void CloseWidhet()
    {
        m_entityBase = null;
        DoBtnClose();
    }

    public void SetEnemyInfo(NPCEntityBase? entity)
    {
        if (entity is null)
        {
            m_entityBase = null;
            SetChildAction(false);
            return;
        }
        if (entity == m_entityBase)
        {
            return;
        }
        m_entityBase = entity;
        if (M_nickName is not null)
        {
            M_nickName.Value = entity.M_Name;
        }
    }

    /// <summary>Shows the arrow and its background only while a boss is set; hiding always works.</summary>
    public void SetChildAction(bool show)
    {
        if (show && m_entityBase is null)
        {
            return;
        }
        M_arrow?.SceneObject.SetActive(show);
        M_bg?.SceneObject.SetActive(show);
    }

    public void SetArrowData(Vector3 point)
    {
        var (angle, place) = Place(new Vector2(point.X, point.Y), Screen.Width, Screen.Height, m_arrowRect?.SizeDelta.X ?? 0f, devValue);
        Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        if (M_bg is not null)
        {
            M_bg.LocalEulerAngles = new Vector3(0, 0, -angle);
        }
        // The layout places a UI object by its rectangle, so the arrow moves through its rectangle's screen point.
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.ScreenPosition = place;
        }
    }

    /// <summary>
    /// The arrow's turn in degrees and its screen point for a target at <paramref name="point"/> on a screen of
    /// <paramref name="width"/> × <paramref name="height"/>: on the edge the target lies beyond, pulled inward, and
    /// kept within the middle half of the screen.
    /// </summary>
    public static (float Angle, Vector2 Point) Place(Vector2 point, float width, float height, float arrowWidth, float inward)
    {
        var centre = new Vector2(width / 2f, height / 2f);
        var d = point - centre;
        float angle = (MathF.Atan2(d.Y, d.X) * 180f / MathF.PI) - 90f;
        float t;
        if (d.X != 0 && MathF.Abs(d.Y / d.X) <= height / width)
        {
            bool left = point.X < 0;
            float edge = left ? arrowWidth / 2f : width - (arrowWidth / 2f);
            float offset = left ? -inward : inward;
            t = MathF.Abs(centre.X - edge + offset) / MathF.Abs(d.X + offset);
        }
        else
        {
            bool bottom = point.Y < 0;
            float edge = bottom ? arrowWidth / 2f : height - (arrowWidth / 2f);
            float offset = bottom ? -inward : inward;
            t = MathF.Abs(centre.Y - edge + offset) / MathF.Abs(d.Y + inward);
        }
        var placed = centre + (d * t);
        return (angle, new Vector2(Math.Clamp(placed.X, width / 4f, width * 3f / 4f), Math.Clamp(placed.Y, height / 4f, height * 3f / 4f)));
    }
}

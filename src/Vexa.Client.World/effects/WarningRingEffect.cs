using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Engine;

namespace VexaProject.Service.LocalDynamic.Fx;

/// <summary>
/// One warning ring: the ground marker of a skill's area before it strikes. It sizes its shape indicators from the
/// skill shape, sets their glow range to the elapsed share of the warning every frame and hides when time is up.
/// </summary>
public sealed class WarningRingEffect : Component
{
    /// <summary>Milliseconds elapsed in the warning.</summary>
    public float m_CurPlayTime;

    /// <summary>Warning length in milliseconds; −1 for no limit.</summary>
    public float m_PlayMaxTime;

    public SkillShapeIndicator? m_SkillShapeIndicator;

    public OMBRIXSkillShapeIndicator? m_OMBRIXSkillShapeIndicator;

    /// <summary>Get: the object is active. Set: shows, or hides after letting go of the indicators.</summary>
    public bool Playing
    {
        get => SceneObject.ActiveSelf;
        set
        {
            if (SceneObject.ActiveSelf && !value)
            {
                m_SkillShapeIndicator = null;
                m_OMBRIXSkillShapeIndicator = null;
            }
            SceneObject.SetActive(value);
        }
    }

    /// <summary>Starts the warning <paramref name="startTime"/> ms into its <paramref name="playMaxTime"/> ms; nothing unless the start lies before the end.</summary>
    public void Init(ShapeSerialize? shap, float startTime, float playMaxTime)
    {
        if (!(startTime < playMaxTime))
        {
            return;
        }

        m_CurPlayTime = startTime;
        m_PlayMaxTime = playMaxTime;
        m_SkillShapeIndicator ??= SceneObject.GetComponent<SkillShapeIndicator>();
        m_OMBRIXSkillShapeIndicator ??= SceneObject.GetComponent<OMBRIXSkillShapeIndicator>();
        SetShap(shap);
        Playing = true;
    }

    /// <summary>Sizes the indicator from the shape, in metres (centimetres / 100), and shows it; no shape hides the ring.</summary>
    public void SetShap(ShapeSerialize? shape)
    {
        if (shape is null)
        {
            Playing = false;
            return;
        }
        var indicator = m_OMBRIXSkillShapeIndicator;
        if (indicator is not null)
        {
            switch (shape.ShapeType)
            {
                case Shape.Round:
                    indicator.SetSectorRange(shape.Round.Radius / 100f);
                    break;
                case Shape.HollowCircle:
                    indicator.SetSectorRange(shape.HollowCircle.MaxRadius / 100f);
                    break;
                case Shape.Sector:
                    indicator.SetSectorRange(shape.Sector.Radius / 100f);
                    indicator.SetSectorAngle(shape.Sector.Angle * 2f);
                    break;
                case Shape.RingFan:
                    float outer = shape.RingFan.MaxRadius / 100f;
                    indicator.SetSectorRange(outer);
                    indicator.SetSectorAngle(shape.RingFan.Angle * 2f);
                    indicator.SetRingFanMiddleRingSize(shape.RingFan.MinRadius / 100f / outer);
                    break;
                case Shape.Rect:
                case Shape.Arrow:
                    indicator.SetRectWidthAndLength(shape.Rect.Width / 100f, shape.Rect.Length / 100f);
                    break;
            }
        }
        m_SkillShapeIndicator?.SetShapeActive(true);
        indicator?.SetShapeActive(true);
    }

    /// <summary>Stops, lets go of the indicators and destroys the ring.</summary>
    public void DestroyRelease()
    {
        Playing = false;
        m_SkillShapeIndicator = null;
        m_OMBRIXSkillShapeIndicator = null;
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnUpdate()
    {
        if (m_PlayMaxTime == -1f)
        {
            return;
        }

        m_CurPlayTime += GameTime.DeltaTime * 1000f;
        if (m_CurPlayTime > m_PlayMaxTime)
        {
            Playing = false;
        }

        float glow = m_CurPlayTime / m_PlayMaxTime;
        m_SkillShapeIndicator?.SetGlowRange(glow);
        m_OMBRIXSkillShapeIndicator?.SetGlowRange(glow);
    }

    // Deactivated some other way while still holding its indicators: their glow goes back to nothing.
    protected override void OnDisable()
    {
        m_SkillShapeIndicator?.SetGlowRange(0f);
        m_OMBRIXSkillShapeIndicator?.SetGlowRange(0f);
    }
}

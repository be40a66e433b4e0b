/*
 * Counts updates against the real-time clock and, once a half-second deadline has passed, turns
 * the count into a rate, writes it to the label if there is one, and starts counting again. The
 * target rate is read once, at creation, so FPS must be set before then.
 */
using System.Globalization;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Sets the target frame rate and shows the frames per second measured over each half second.</summary>
[TemplateComponent]
public sealed class UpdateFrame : Component
{
    public const float fpsMeasurePeriod = 0.5f;
    public const string display = "{0} FPS";

    public int m_FpsAccumulator;
    public float m_FpsNextPeriod;
    public int m_CurrentFps;
    public Label? m_Text;
    public int FPS;

    protected override void OnCreate()
    {
        QualitySettings.TargetFrameRate = FPS;
        m_FpsNextPeriod = GameTime.RealtimeSinceStartup + fpsMeasurePeriod;
        SceneObject.KeepAcrossSceneLoads();
    }

    protected override void OnUpdate()
    {
        m_FpsAccumulator++;
        if (GameTime.RealtimeSinceStartup <= m_FpsNextPeriod)
        {
            return;
        }
        // Dividing by 0.5 doubles the count: 30 frames give 60.
        m_CurrentFps = (int)(m_FpsAccumulator / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        // Advances from the old deadline, not from now, so small overshoots do not add up.
        m_FpsNextPeriod += fpsMeasurePeriod;
        if (m_Text is not null)
        {
            m_Text.Value = string.Format(CultureInfo.InvariantCulture, display, m_CurrentFps);
        }
    }
}

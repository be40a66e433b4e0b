using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The combat controls, as far as the HUD hide commands need them: the move joystick area and the skill button area,
/// shown or hidden by the command bits (1 the joystick, 2 the skills). The one created last is <see cref="m_Instance"/>.
/// </summary>
[TemplateComponent]
public class GameInput : Component
{
    /// <summary>The combat controls; null until they are created.</summary>
    public static GameInput? m_Instance { get; private set; }

    public SceneObject? MoveArea { get; set; }

    public SceneObject? SkillArea { get; set; }

    /// <summary>The command the controls were last shown for.</summary>
    public MainPageCommond LastCommond { get; private set; }

    /// <summary>Shows the control areas the command leaves and hides the others; the flag is not used.</summary>
    public virtual void PlayAnimByState(bool isOpen, MainPageCommond commond)
    {
        LastCommond = commond;
        MoveArea?.SetActive((commond & MainPageCommond.HideMoveWidgetCommond) == 0);
        SkillArea?.SetActive((commond & MainPageCommond.HideSkillWidgetCommond) == 0);
    }

    /// <inheritdoc />
    protected override void OnCreate() => m_Instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (m_Instance == this)
        {
            m_Instance = null;
        }
    }
}

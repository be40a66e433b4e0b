using SkillEditor;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>The skill runtime of one unit: its skill controller and its skill-slot controller, stepped and reset together.</summary>
public sealed class SkillDispatcher
{
    public SkillController? skillController { get; private set; }

    public SkillUnitController? skillUnitController { get; private set; }

    public Transform? Container { get; private set; }

    public void Create(VitalSignData data, Transform? container)
    {
        Container = container;
        skillController = new SkillController(data);
        skillUnitController = new SkillUnitController();
        skillUnitController.Create(data);
        skillController.Slots = skillUnitController;
    }

    /// <summary>Steps the buffs and counts the slots' cooldowns down by one logic step.</summary>
    public void EnterFrame()
    {
        skillController?.EnterFrame();
        skillUnitController?.EnterFrame();
    }

    public void Reset()
    {
        skillController?.Reset();
    }

    public void Release()
    {
        Reset();
        skillController?.Release();
        skillUnitController?.Release();
        skillController = null;
        skillUnitController = null;
        Container = null;
    }
}

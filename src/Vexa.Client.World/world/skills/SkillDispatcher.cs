using SkillEditor;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// The skill runtime of one unit: its skill controller and its skill-slot controller, stepped and reset together.
/// </summary>
public sealed class SkillDispatcher
{
    private VitalSignData? _data;

    public SkillController? skillController { get; private set; }

    public SkillUnitController? skillUnitController { get; private set; }

    public Transform? Container { get; private set; }

    /// <summary>The unit's entity id; 0 without unit data.</summary>
    public ulong EntityId => _data?.M_EntityID ?? 0;

    public SkillController? SkillController => skillController;

    public SkillUnitController? SkillUnitController => skillUnitController;

    /// <summary>The log tag of this unit's skill runtime.</summary>
    public string TagFlag => string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}] [SkillDispatcher]", EntityId);

    /// <summary>Told when the runtime may have been given something to step.</summary>
    internal Action? WorkArrived { get; set; }

    /// <summary>Whether <see cref="EnterFrame"/> has a cast, buff, bullet, passive or slot to step now.</summary>
    internal bool HasStepWork => skillController?.HasStepWork == true || skillUnitController?.HasStepWork == true;

    public void Create(VitalSignData data, Transform? container)
    {
        Container = container;
        _data = data;
        skillController = new SkillController(data) { Owner = this };
        skillUnitController = new SkillUnitController { Owner = this };
        skillUnitController.Create(data);
        skillController.Slots = skillUnitController;
    }

    /// <summary>Steps the buffs and counts the slots' cooldowns down by one logic step.</summary>
    public void EnterFrame()
    {
        skillController?.EnterFrame();
        skillUnitController?.EnterFrame();
    }

    /// <summary>One of the controllers handed out something that a step walks: the unit is woken to step it.</summary>
    internal void MustStep() => WorkArrived?.Invoke();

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
        _data = null;
    }
}

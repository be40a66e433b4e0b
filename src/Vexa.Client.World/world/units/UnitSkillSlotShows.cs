using SkillEditor;
using Vexa.Client.Views;

namespace Vexa.Client.World;

/// <summary>
/// The main player's buff shows on its skill slots: slots hidden by a buff, slots changed by a job-skill buff and the
/// spectral change; a unit that is not the main player ignores them.
/// </summary>
internal sealed class UnitSkillSlotShows
{
    private readonly NPCEntityBase _unit;

    /// <param name="unit">the unit whose slots the shows change; its hooks tell the skill HUD</param>
    public UnitSkillSlotShows(NPCEntityBase unit) => _unit = unit;

    /// <summary>Skill slot indexes hidden by buffs.</summary>
    public List<int> Hidden { get; } = [];

    /// <summary>A show adds its indexes, its end empties the list.</summary>
    public void RefreshHidden(BaseTypeEffect? effect)
    {
        if (!_unit.IsMainPlayer)
        {
            return;
        }

        if (effect is not null)
        {
            Hidden.AddRange(effect.EffectTypeSerialize.BUFF_SkillSlotHide.HideIndex);
        }
        else
        {
            Hidden.Clear();
        }

        _unit.ActionOnRefreshHiddenSkillSlot?.Invoke(Hidden);
    }

    public void RefreshChanged(BaseTypeEffect? effect)
    {
        if (!_unit.IsMainPlayer || _unit.m_playerData is not { } data)
        {
            return;
        }

        if (effect is not null)
        {
            data.UpdateChangeSlots(true, effect.EffectTypeSerialize.BUFF_JobSkillChange.TalentAndSlot);
        }
        else
        {
            data.UpdateChangeSlots(false, null);
        }
    }

    public void RefreshSpectral(BaseTypeEffect? effect)
    {
        if (_unit.IsMainPlayer)
        {
            _unit.ActionOnRefreshSpectralChange?.Invoke(effect);
        }
    }
}

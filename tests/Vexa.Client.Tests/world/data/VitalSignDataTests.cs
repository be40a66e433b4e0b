/*
 * Exercises the unit data record by itself, with no entity on top of it. xUnit builds a new
 * instance of the class for each test, so each one starts with a fresh world bed and a record
 * created as monster 3, and Dispose takes the bed down afterwards. The shared collection keeps
 * these tests from running in parallel with others that touch the same static state.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Data;

[Collection(SharedStateCollection.Name)]
public sealed class VitalSignDataTests : IDisposable
{
    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();

    public VitalSignDataTests() => _data.Create(3, E_EntityType.Monster, true);

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Replaced_skill_slots_are_in_force_until_the_replacement_ends()
    {
        var told = new List<int?>();
        _data.ActionOnChangeSkillSlot = slots => told.Add(slots?.Count);

        // The notice carries the number of replaced slots, 1 here. Ending the replacement sends
        // null, not 0, although the list itself is left empty.
        _data.UpdateChangeSlots(true, [new TalentAndSlot { SlotID = 2, TalentID = 7 }]);
        Assert.True(_data.IsChangeSkillSlot(2));
        Assert.False(_data.IsChangeSkillSlot(3));
        _data.UpdateChangeSlots(false, [new TalentAndSlot { SlotID = 2, TalentID = 7 }]);

        Assert.False(_data.IsChangeSkillSlot(2));
        Assert.Empty(_data.changeSkillSlots);
        Assert.Equal([1, null], told);
    }

    [Fact]
    public void Skills_are_found_by_job_skill_id_and_an_unknown_id_answers_none()
    {
        _data.skillListMap[11] = new SingleSkillInfo { SkillDBID = 11, SkillLevel = 2 };

        Assert.Equal(2, _data.GetSingleSkillInfo(11)!.SkillLevel);
        Assert.Null(_data.GetSingleSkillInfo(12));
    }

    [Fact]
    public void Release_clears_the_unit_records_but_keeps_who_the_unit_is()
    {
        _data.isMainPlayer = true;
        _data.name = "Lan";
        _data.IsRobot = true;
        _data.hasModel = false;
        _data.skillPosList.Add(new SkillPos());
        _data.ActionOnCDUpdateNotice = _ => { };

        _data.Release();

        // IsRobot and hasModel were set against the values expected here, so Release must have put
        // them back to false and true, while the main player flag and the name survive.
        Assert.Equal((true, "Lan", false, true), (_data.isMainPlayer, _data.name, _data.IsRobot, _data.hasModel));
        Assert.Empty(_data.skillPosList);
        Assert.Null(_data.ActionOnCDUpdateNotice);
        Assert.Null(_data.viewEnityData);
        Assert.Null(_data.Attrs);
    }

    [Fact]
    public void Data_needs_an_entity_id_to_be_created()
    {
        Assert.Throws<NotImplementedException>(() => new VitalSignData().Create());
        Assert.Throws<NotImplementedException>(() => new NoneVitalSignData().Create());
        // The 3 in both tags is the id passed to Create in the constructor.
        Assert.Equal("VitalSignAttrData_3", _data.Attrs!.LOG_TAG);
        Assert.Equal("VitalSignAttrData_old_3", _data.OldAttrs!.LOG_TAG);
    }

    [Fact]
    public void A_new_view_record_shows_the_model_at_size_and_scale_one_in_white()
    {
        var view = new VitalSignViewShowData();

        Assert.Equal((1, 1f, "255,255,255", E_ModelShowState.Normal), (view.size, view.viewScale, view.color, view.e_ModelShowState));
        Assert.Equal(180, new GameParam().limitedTime);
    }
}

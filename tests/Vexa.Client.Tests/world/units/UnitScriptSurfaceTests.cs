using NLua.Exceptions;
using Vexa.Client.Tests.Resources;
using Vexa.Client.Tests.World.Support;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Units;

/// <summary>
/// What a script holding a living unit reaches by name: the members whose work the unit hands to its collaborators
/// (its skill runtime, slot shows, look, flights), and none of the collaborators themselves.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class UnitScriptSurfaceTests : IDisposable
{
    private readonly WorldBed _world = new();
    private readonly LuaBed _lua = new();
    private readonly MonsterEntityBase _unit = new();

    public UnitScriptSurfaceTests()
    {
        var data = new VitalSignData();
        data.Create(3, E_EntityType.Monster, true);
        _unit.Init(3, E_EntityType.Monster);
        _unit.m_playerData = data;
        _unit.CreateSkillDispatcher(data, null);
        _unit.hiddenSkillSlots.Add(4);
        _lua.Lua.Globals["unit"] = _unit;
    }

    public void Dispose()
    {
        _unit.ReleaseInFactory();
        _lua.Dispose();
        _world.Dispose();
    }

    [Theory]
    [InlineData("return tostring(unit.skillDispatcher ~= nil and unit.skillController ~= nil)", "true")]
    [InlineData("return tostring(unit:HasBuff(5))", "false")]
    [InlineData("return tostring(unit:GetCurEnergyCount(false))", "0")]
    [InlineData("return tostring(unit:GetHiddenSkillSlots() == unit.hiddenSkillSlots)", "true")]
    [InlineData("return tostring(unit.HasSpectralChangeEffect)", "false")]
    [InlineData("return type(unit.StartThrowBullet)", "function")]
    [InlineData("return type(unit.PlayClientSkillEffect)", "function")]
    [InlineData("return type(unit.RefreshAvatarID)", "function")]
    [InlineData("unit.skillDispatcher:Reset() return tostring(unit.skillDispatcher.EntityId)", "3")]
    [InlineData("return tostring(unit.skillDispatcher.SkillController == unit.skillController)", "true")]
    [InlineData("return tostring(unit.skillController:GetRunningSkillWheelInfo(1001))", "nil")]
    [InlineData("return tostring(unit.skillController.CurSkillEntity)", "nil")]
    public void A_script_reaches_the_units_members_by_their_names(string chunk, string expected) =>
        Assert.Equal(expected, _lua.Lua.DoString(chunk)[0]);

    // The controller's script listeners are its own: a charge the controller reports reaches a script's handler,
    // and one removed again hears nothing more.
    [Fact]
    public void A_script_listens_to_the_skill_controllers_charges()
    {
        _lua.Lua.DoString("""
            heard = 0
            function onCharge(cast) heard = heard + 1 end
            unit.skillController:AddEnergyStartLuaAction(onCharge)
            """);
        _unit.skillController!.StartEnergy(new SkillEntity());
        _lua.Lua.DoString("unit.skillController:DelEnergyStartLuaAction(onCharge)");
        _unit.skillController.StartEnergy(new SkillEntity());

        Assert.Equal(1L, Convert.ToInt64(_lua.Lua.DoString("return heard")[0]));
    }

    // A cast's stage callbacks live on its stage timeline; a script replaces one on the cast, and the stages call the
    // script's, while a cast that has no timeline yet refuses it rather than lose it.
    [Fact]
    public void A_script_replaces_a_stage_callback_of_a_cast()
    {
        var cast = new SkillEntity();
        var waiting = new SkillEntity();
        cast.BindRun(new SkillTimeLines(1001, new SkillJson()), 3);
        _lua.Lua.SetGlobal("cast", cast);
        _lua.Lua.SetGlobal("waiting", waiting);

        _lua.Lua.DoString("played = 0 cast.ActionOnPlayFx = function(fx) played = played + 1 end");
        cast.Run!.ActionOnPlayFx!(new FxParam());

        Assert.Equal(1L, Convert.ToInt64(_lua.Lua.DoString("return played")[0]));
        Assert.Contains("no stage timeline", Assert.ThrowsAny<LuaException>(() => _lua.Lua.DoString("waiting.ActionOnPlayFx = function() end")).Message);
        Assert.Equal(true, _lua.Lua.DoString("return waiting.ActionOnPlayFx == nil")[0]);
    }

    [Theory]
    [InlineData("return unit._skillRuntime")]
    [InlineData("return unit._skillEffects")]
    [InlineData("return unit._flights")]
    public void A_script_cannot_reach_the_units_collaborators(string chunk) =>
        Assert.Contains("is not exposed to scripts", Assert.ThrowsAny<LuaException>(() => _lua.Lua.DoString(chunk)).Message);
}

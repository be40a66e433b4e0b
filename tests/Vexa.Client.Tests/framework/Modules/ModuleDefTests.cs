/*
 * Checks how ModuleDef maps module names to ids and back, and how it sorts ids into native and
 * script ranges. The lookups rely on Init, which the constructor runs before each case. Unknown
 * input gets a neutral answer, not an exception: None for a name, the empty string for an id.
 */
using Vexa.Client.Config;

namespace Vexa.Client.Tests.Config;

[Collection(SharedStateCollection.Name)]
public class ModuleDefTests
{
    public ModuleDefTests() => ModuleDef.Init();

    /// <summary>
    /// LuaModuleType is a declared member but names no module, so it maps to None just as an
    /// unknown name does.
    /// </summary>
    [Theory]
    [InlineData("LoginModule", ModuleDef.Name.LoginModule)]
    [InlineData("VexaWorldModule", ModuleDef.Name.VexaWorldModule)]
    [InlineData("ScenePlayModule", ModuleDef.Name.ScenePlayModule)]
    [InlineData("EquipSlotControllerModule", ModuleDef.Name.EquipSlotControllerModule)]
    [InlineData("DownLoadModule", ModuleDef.Name.DownLoadModule)]
    [InlineData("LuaModuleType", ModuleDef.Name.None)]
    [InlineData("None", ModuleDef.Name.None)]
    [InlineData("NoSuchModule", ModuleDef.Name.None)]
    public void Name_to_id(string name, ModuleDef.Name expected) =>
        Assert.Equal(expected, ModuleDef.GetModuleName(name));

    [Theory]
    [InlineData(2, "VexaWorldModule")]
    [InlineData(5001, "AvgLuaModule")]
    [InlineData(5070, "DownLoadModule")]
    [InlineData(0, "")]
    [InlineData(5000, "")]
    [InlineData(13, "")]
    [InlineData(6000, "")]
    public void Id_to_name(int id, string expected) =>
        Assert.Equal(expected, ModuleDef.GetModuleName((ModuleDef.Name)id));

    /// <summary>
    /// 0 and 5000 belong to neither range. An id needs no name to be sorted: 6000 maps to the empty
    /// string, yet counts as a script module.
    /// </summary>
    [Theory]
    [InlineData(0, ModuleDef.ModuleDefType.None)]
    [InlineData(5000, ModuleDef.ModuleDefType.None)]
    [InlineData(12, ModuleDef.ModuleDefType.CsModuleDef)]
    [InlineData(-3, ModuleDef.ModuleDefType.CsModuleDef)]
    [InlineData(4999, ModuleDef.ModuleDefType.CsModuleDef)]
    [InlineData(5001, ModuleDef.ModuleDefType.LuaModuleDef)]
    [InlineData(6000, ModuleDef.ModuleDefType.LuaModuleDef)]
    public void Range_is_decided_by_the_number_alone(int id, ModuleDef.ModuleDefType expected) =>
        Assert.Equal(expected, ModuleDef.GetModuleDefState((ModuleDef.Name)id));

    [Fact]
    public void Every_module_id_is_mapped_both_ways_after_a_second_init()
    {
        ModuleDef.Init();
        var ids = Enum.GetValues<ModuleDef.Name>().Where(id => id is not (ModuleDef.Name.None or ModuleDef.Name.LuaModuleType)).ToList();

        // 70 of the 82 ids lie in 5001 to 5070, leaving 12 outside. Adding or removing an id means
        // changing these counts.
        Assert.Equal(82, ids.Count);
        Assert.Equal(70, ids.Count(id => (int)id is >= 5001 and <= 5070));
        Assert.All(ids, id => Assert.Equal(id, ModuleDef.GetModuleName(ModuleDef.GetModuleName(id))));
    }
}

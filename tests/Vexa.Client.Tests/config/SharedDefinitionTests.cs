/*
 * Checks the process-wide settings of GameConfig and the constant names of AOIAttrDefine. The
 * constructor saves and sets the quality level and then listens for its change event, and Dispose
 * undoes both, so the shared state is left as it was found. The two definition tests read fields
 * by reflection and compare names and order, so a field that is added, renamed or moved there has
 * to be matched here.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Config;

[Collection(SharedStateCollection.Name)]
public sealed class SharedDefinitionTests : IDisposable
{
    private readonly MachineQualityLevel _before = GameConfig.MachineQualityLevel;
    private readonly List<int> _events = [];

    public SharedDefinitionTests()
    {
        // Set before the listener is added, so that this write does not put an event into _events.
        GameConfig.MachineQualityLevel = MachineQualityLevel.TopLevel;
        GlobalEvent.OnQualChangeTinyModuleReflesh.AddListener(_events.Add);
    }

    public void Dispose()
    {
        GlobalEvent.OnQualChangeTinyModuleReflesh.RemoveListener(_events.Add);
        GameConfig.MachineQualityLevel = _before;
    }

    [Fact]
    public void Writing_the_quality_level_raises_the_event_only_on_a_change_and_refreshing_raises_it_always()
    {
        // TopLevel to MiddleLevel raises one event, the second write changes nothing, and the
        // refresh raises another, which gives the two entries expected below.
        GameConfig.MachineQualityLevel = MachineQualityLevel.MiddleLevel;
        GameConfig.MachineQualityLevel = MachineQualityLevel.MiddleLevel;
        GameConfig.FleshMachineQualityLevel();

        Assert.Equal([1, 1], _events);
        Assert.Equal(MachineQualityLevel.MiddleLevel, GameConfig.MachineQualityLevel);
    }

    // Other subsystems set these at run time, so none of the fourteen may be a compile-time constant.
    [Fact]
    public void The_fourteen_process_wide_variables_are_writable_in_their_order()
    {
        // Constants, readonly fields and backing fields (their names contain '<') are filtered
        // out, which leaves the plain writable static fields.
        var variables = typeof(GameConfig).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)
            .Where(field => !field.IsLiteral && !field.IsInitOnly && !field.Name.Contains('<', StringComparison.Ordinal))
            .Select(field => field.Name);

        Assert.Equal(["SPECIAL_MESSAGE_FIX_SPACE_DELAY", "ACHIEVEMENT_MESSAGE_SPACE_DELAY", "SYSTEM_MESSAGE_SPACE_DELAY", "UI_BUFF_FADE_MIN_TIME",
            "QualityForCameraClipNeighbor", "AllowDynamicResolution", "machineQualityLevel", "FirstMachineCheckCache", "InitQualityLevel", "isEmulator",
            "UIFxScale", "UseSGSR", "modelType", "SGSR_EdgeSharpness"], variables);
    }

    [Fact]
    public void Every_attribute_name_constant_is_its_own_name_and_the_list_ends_with_the_two_late_names_and_error()
    {
        var fields = typeof(AOIAttrDefine).GetFields();

        Assert.All(fields, field => Assert.Equal(field.Name, field.GetRawConstantValue()));
        Assert.Equal(["LevelTarget", "WorldLineRewardData", "Error"], fields[^3..].Select(field => field.Name));
        Assert.Equal(251, fields.Length);
    }
}

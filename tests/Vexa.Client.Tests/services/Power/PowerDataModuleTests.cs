/*
 * Checks the power modules on their own, without the manager that normally feeds them. The
 * constructor writes three small tables and then calls InitPowerModules; after that, Create builds
 * sub or big modules that find their limits and grades in those tables. A sub-module gets its
 * power from Create or UpdatePower, a big one from RefreshPower or from the sum of its
 * sub-modules, and each test compares the resulting progress, grade or recommendation value.
 */
using Vexa.Client.Services;
using Vexa.Client.Tests.Config;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services;

[Collection(SharedStateCollection.Name)]
public sealed class PowerDataModuleTests : IDisposable
{
    private readonly ConfigBed _config = new();

    public PowerDataModuleTests()
    {
        // Equip_Slot's limit 1000 of a total 10000; the grades tell a per-ten-thousand from a per-mille lookup.
        _config.PutSource("PowerPart", """[{ "ID": 200, "FromPart": 0 }, { "ID": 201, "FromPart": 200, "SystemJump": 0 }, { "ID": 301, "FromPart": 300 }]""");
        // Part 301 is there to raise the total to 10000, which gives part 201 a tenth of it.
        _config.PutSource("PartUpperLimit", """[{ "Id": 1, "PartID": 201, "OpenDay": 0, "UpperLimitPower": 1000 }, { "Id": 2, "PartID": 301, "OpenDay": 0, "UpperLimitPower": 9000 }]""");
        // The grade rows lie one unit apart around a third, so a lookup on the wrong scale lands
        // elsewhere: 0.333 per mille would give the sub-module row 1, and per ten thousand would
        // give the big one row 8.
        _config.PutSource("PartEvalue", """[{ "ID": 1, "PartID": 201, "Percent": 0 }, { "ID": 2, "PartID": 201, "Percent": 3330 }, { "ID": 3, "PartID": 201, "Percent": 3331 }, { "ID": 4, "PartID": 200, "Percent": 0 }, { "ID": 5, "PartID": 200, "Percent": 333 }, { "ID": 6, "PartID": 200, "Percent": 334 }, { "ID": 7, "PartID": 201, "Percent": 10000 }, { "ID": 8, "PartID": 200, "Percent": 1000 }]""");
        _config.Data.InitPowerModules();
    }

    public void Dispose() => _config.Dispose();

    /// <summary>
    /// A power of 333 out of 1000 grades as 3330 for the sub-module, just below row 3, and as 333
    /// for the big one, just below row 6. A power of 1500 exceeds the limit, so progress stops at 1
    /// and the top rows apply.
    /// </summary>
    [Theory]
    [InlineData(333, 0.333f, 2, 5)]
    [InlineData(1500, 1f, 7, 8)]
    public void Progress_is_graded_per_ten_thousand_for_a_sub_module_and_per_mille_for_a_big_one(long power, float progress, int subGrade, int bigGrade)
    {
        var sub = PowerDataModule.Create<PowerSubDataModule>(FightPowerModuleEnum.Equip_Slot, power);
        var big = PowerDataModule.Create<PowerBigDataModule>(FightPowerModuleEnum.Equip, 0);
        big.RefreshPower(power, 0);

        Assert.Equal((progress, progress), (sub.Progress, big.Progress));
        Assert.Equal(subGrade, sub.CurProgressModuleEvalueCfg!.ID);
        Assert.Equal(bigGrade, big.CurProgressModuleEvalueCfg!.ID);
        Assert.Equal((1000L, 10000L, FightPowerModuleEnum.Equip), (sub.ModuleLimitPower, sub.TotalLimitPower, sub.ParentModule));
        // The part's SystemJump is 0, and such a module does not count as open.
        Assert.False(sub.IsOpen);
    }

    [Fact]
    public void A_new_power_is_stored_and_graded_again()
    {
        var sub = PowerDataModule.Create<PowerSubDataModule>(FightPowerModuleEnum.Equip_Slot, 500);

        sub.UpdatePower(1501);

        Assert.Equal((1501L, 1f), (sub.CurPower, sub.Progress));
    }

    [Fact]
    public void The_recommendation_value_is_progress_over_the_modules_share_of_the_total()
    {
        var sub = PowerDataModule.Create<PowerSubDataModule>(FightPowerModuleEnum.Equip_Slot, 500);

        Assert.Equal(0.5f, sub.Progress);
        // 0.5 / (1000 / 10000) = 5. For equal progress, a module with a larger share gets a
        // smaller value.
        Assert.Equal(5f, sub.RecommendValue, 4);
    }

    [Fact]
    public void A_module_without_a_limit_warns_and_keeps_no_progress_or_grade()
    {
        // Neither module has a PartUpperLimit row, so its limit is 0. The powers are still stored,
        // but progress stays 0 instead of being divided by zero.
        var sub = PowerDataModule.Create<PowerSubDataModule>(FightPowerModuleEnum.Skill_Passive, 500);
        var big = PowerDataModule.Create<PowerBigDataModule>(FightPowerModuleEnum.Partner, 0);
        big.RefreshPower(700, 900);

        Assert.Equal((500L, 0f, 0f), (sub.CurPower, sub.Progress, sub.RecommendValue));
        Assert.Null(sub.CurProgressModuleEvalueCfg);
        Assert.Equal((700L, 900L, 0f), (big.CurPower, big.HistoryMaxPower, big.Progress));
        var warnings = _config.Log.TextsAt(LogLevel.Warning).ToList();
        Assert.Contains(warnings, line => line.Contains("[Power] Skill_Passive ModuleLimitPower: 0, TotalLimitPower: 10000 上限为0!!!"));
        Assert.Contains(warnings, line => line.Contains("[Power] Partner ModuleLimitPower: 0 模块上限为0!!!"));
    }

    [Fact]
    public void A_big_module_sums_its_sub_modules_and_an_existing_sub_module_takes_the_new_power()
    {
        var big = PowerDataModule.Create<PowerBigDataModule>(FightPowerModuleEnum.Equip, 0);

        var slot = big.UpdateSubModule(FightPowerModuleEnum.Equip_Slot, 400);
        big.UpdateSubModule(FightPowerModuleEnum.Equip_Sub, 100);
        var again = big.UpdateSubModule(FightPowerModuleEnum.Equip_Slot, 900);

        Assert.Same(slot, again);
        Assert.Equal(900, slot.CurPower);
        // The second update replaces 400 with 900 rather than adding to it: 900 + 100 = 1000.
        // Equip_Sub has no limit row here, yet its power counts in the sum.
        Assert.Equal(1000, big.CurPower);
        Assert.Equal(1f, big.Progress);
        Assert.Same(slot, big.FindPowerSubDataModule(FightPowerModuleEnum.Equip_Slot));
        Assert.Null(big.FindPowerSubDataModule(FightPowerModuleEnum.Equip_Heraldry));
    }
}

/*
 * Checks the potion button through what a player sees and what a press causes. The constructor
 * wires a GameInput to bare scene objects and starts the medicine module. Slot then puts potion 9
 * in the bag and a chosen potion in the main player's slot, and Step runs a frame at a chosen
 * moment so that the button redraws its countdown. Presses are judged by two records: the client
 * messages shown and the calls the listening module heard. The managers are process-wide, so
 * Dispose has to undo what the constructor set up.
 */
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Support.Modules;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The potion button of the mobile controller over a main player whose bag holds potion 9 of base 500.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PotionButtonTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly GameInput _controls;
    private readonly SystemMessageRecorder _messages = new();

    public PotionButtonTests()
    {
        // Item 500 points through UseID 1 to the use row of group 1. That group is the key under
        // which a cooldown notice reaches this potion.
        _bed.PutTable("Item", """[{ "Id": 500, "ItemType": 3, "SubType": 3, "UseID": 1 }]""");
        _bed.PutTable("ItemUse", """[{ "Id": 1, "Group": 1 }]""");
        FixMessageManager.Instance.ItemRows = new LocalDataItemRows();
        _controls = new SceneObject("MobileController").AddComponent<GameInput>();
        _controls.NumText = new SceneObject("Num").AddComponent<Label>();
        _controls.CountDownObj = new SceneObject("CountDown");
        _controls.countDownImg = _controls.CountDownObj.AddComponent<Image>();
        _controls.CountDownText = new SceneObject("CountDownText").AddComponent<Label>();
        _controls.MedicineJB = new SceneObject("MedicineJB").AddComponent<JButton>();
        // Module names and the native module type are registered before the module is created by
        // name.
        ModuleDef.Init();
        NativeModuleRegistry.Register<MedicineModule>();
        ModuleManager.Instance.Init(typeof(MedicineModule).Namespace!);
        ModuleManager.Instance.CreateModule(ModuleDef.Name.MedicineModule, null);
        // The heard calls are a static list, so it is emptied here and in Dispose to keep one
        // test's calls out of the next one's assertions.
        ListeningModule.Heard.Clear();
    }

    public void Dispose()
    {
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.MedicineModule, null);
        ListeningModule.Heard.Clear();
        _messages.Dispose();
        GameInput.Release();
        FixMessageManager.Instance.ItemRows = NoTableRows.Instance;
        _bed.Dispose();
    }

    [Fact]
    public void A_slotted_potion_in_the_bag_shows_its_count_and_a_cooldown_of_2_5_s_left_shows_3_with_a_falling_fill()
    {
        // With 2500 ms left the text rounds up to 3 while the fill is full. One second on, 1.5 s
        // remain, which gives 2 and a fill of 1.5 / 2.5 = 0.6.
        Slot(9, cooldownMs: 2500);

        _controls.RefreshMedicineBtn();
        Step(0f);
        Assert.Equal(("4", "3"), (_controls.NumText!.Value, _controls.CountDownText!.Value));
        Assert.True(_controls.CountDownObj!.ActiveSelf);
        Assert.Equal(1f, _controls.countDownImg!.FillAmount);

        Step(1f);
        Assert.Equal("2", _controls.CountDownText.Value);
        Assert.Equal(1.5f / 2.5f, _controls.countDownImg.FillAmount, 3);

        // Step counts from the unmoved start time, so this frame is 3 s after the start, not 4 s,
        // and already past the 2.5 s cooldown.
        Step(3f);
        Assert.False(_controls.CountDownObj.ActiveSelf);
        Assert.Equal(0, _controls.totalTime);
    }

    [Fact]
    public void A_cooldown_notice_for_the_potion_use_group_shows_on_the_button_until_it_ends()
    {
        Slot(9, cooldownMs: 0);
        var items = new ItemControllerModule();
        items.Create(null);
        try
        {
            _controls.RefreshMedicineBtn();
            Step(0f);
            bool coolingBefore = _controls.CountDownObj!.ActiveSelf;

            long now = _bed.Clock.UtcNow.ToUnixTimeMilliseconds();
            // The notice carries two groups, and the potion belongs to group 1. Its 4200 ms round
            // up to 5; reading group 2 instead would show 9.
            PlainMessages.Deliver(MsgIDEnum.UseItemCDInfoNtfID, new UseItemCDInfoNtf { CdInfo = { [2] = now + 9000, [1] = now + 4200 } });
            Step(0f);
            var shown = (_controls.CountDownObj.ActiveSelf, _controls.CountDownText!.Value);
            Step(5f);

            Assert.False(coolingBefore);
            Assert.Equal((true, "5"), shown);
            Assert.False(_controls.CountDownObj.ActiveSelf);
        }
        finally
        {
            items.Release();
        }
    }

    /// <summary>
    /// The extreme ends test the arithmetic of end minus now: subtracting the current time from
    /// long.MinValue wraps round to a large positive number in unchecked code, which would look
    /// like a cooldown still running.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue, false)]
    [InlineData(long.MaxValue, true)]
    public void A_cooldown_end_at_either_end_of_the_range_shows_as_cooled_or_as_a_count_of_seconds_left(long end, bool cooling)
    {
        Slot(9, cooldownMs: 0);
        var items = new ItemControllerModule();
        items.Create(null);
        try
        {
            _controls.RefreshMedicineBtn();
            PlainMessages.Deliver(MsgIDEnum.UseItemCDInfoNtfID, new UseItemCDInfoNtf { CdInfo = { [1] = end } });
            Step(0f);

            Assert.Equal(cooling, _controls.CountDownObj!.ActiveSelf);
            // Reads as an implication: the number matters only when the button is cooling, and
            // then it must be positive, so a wrapped negative count fails.
            Assert.True(!cooling || long.Parse(_controls.CountDownText!.Value, System.Globalization.CultureInfo.InvariantCulture) > 0,
                "the count shown was " + _controls.CountDownText!.Value);
        }
        finally
        {
            items.Release();
        }
    }

    [Fact]
    public void A_slotted_potion_that_is_not_in_the_bag_hides_the_count()
    {
        // The slot names potion 8 while the bag holds 9, so the count is 0 and its label is
        // hidden, yet the slotted id is still kept.
        Slot(8, cooldownMs: 0);

        _controls.RefreshMedicineBtn();

        Assert.Equal("0", _controls.NumText!.Value);
        Assert.False(_controls.NumText.SceneObject.ActiveSelf);
        Assert.Equal(8ul, _controls.entityID);
    }

    [Fact]
    public void Without_a_slotted_potion_the_cooldown_hides_and_no_potion_is_kept()
    {
        // This main player is made without the StorageDrugs value, unlike in Slot; the button then
        // holds id 0 and a left time of -1.
        _bed.MainPlayer(1, Vector3.Zero);

        _controls.RefreshMedicineBtn();

        Assert.Equal((0ul, -1L), (_controls.entityID, _controls.leftTime));
        Assert.False(_controls.CountDownObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(8ul, 0L, 50L, CRetMsgEnum.Tips_drug_03)]   // not in the bag: the click set at the start stays
    [InlineData(9ul, 2500L, 50L, CRetMsgEnum.Tips_skill)]  // cooling down
    [InlineData(9ul, 0L, 100L, CRetMsgEnum.Tips_drug_02)]  // health already full
    [InlineData(9ul, 0L, 50L, null)]                       // used
    public void A_press_of_the_potion_button_uses_the_slotted_potion_only_off_cooldown_and_below_full_health(ulong slotted, long cooldownMs, long health, CRetMsgEnum? shown)
    {
        Slot(slotted, cooldownMs, ("curHp", health), ("TruthHp", 100L));
        Step(0f);

        _controls.MedicineJB!.OnClick!(_controls.MedicineJB);

        // A null expected code means the potion was used: no message, and one call with the id 9.
        // For the other rows the message appears and the module hears nothing.
        Assert.Equal(shown is { } code ? [code] : [], _messages.ClientMessages);
        Assert.Equal(shown is null ? ["MedicineModule.OnUseMedicine(9)"] : [], ListeningModule.Heard);
    }

    /// <summary>
    /// Puts four of potion 9 in the bag with its cooldown end at now plus cooldownMs, then creates
    /// the main player with the given slot and extra values. A cooldown of 0 ends at this very
    /// moment, so it counts as over.
    /// </summary>
    private void Slot(ulong slotted, long cooldownMs, params (string Name, object Value)[] values)
    {
        long now = _bed.Clock.UtcNow.ToUnixTimeMilliseconds();
        _bed.PushRecords(new Push().Whole("items:9", new ItemMD { ID = 9, BaseID = 500, Num = 4, SpaceID = 2, CDTime = now + cooldownMs }));
        var drugs = new StorageDrugsMd();
        drugs.Eitemid.Add(slotted);
        _bed.MainPlayer(1, Vector3.Zero, [("StorageDrugs", drugs), .. values]);
    }

    /// <summary>
    /// Moves the clock forward for a single frame and then puts it back, so the offsets of
    /// successive calls do not add up.
    /// </summary>
    private void Step(float secondsLater)
    {
        var start = _bed.Clock.UtcNow;
        _bed.Clock.UtcNow = start.AddSeconds(secondsLater);
        _bed.Base.Host.RunFrames(1);
        _bed.Clock.UtcNow = start;
    }
}

/*
 * Loads the built sample tables into a ConfigBed and looks rows up by fixed ids, names and
 * language keys, failing when a row is absent or its text is empty. xUnit creates the class anew
 * for each test case, so the constructor fills the bed before the case and Dispose releases it
 * afterwards. Membership of the shared-state collection keeps these cases from running in parallel
 * with that collection's other tests. The start-up text test does not query the bed: it reads its
 * own file from the content folder and deserializes it.
 */
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

/// <summary>The sample content, built from its sources before the tests run, holds what the game's own code reads.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleContentTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public SampleContentTests() => _bed.PutSampleTables();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The null-conditional access turns an absent row into null, so the case fails as a plain
    /// mismatch with the id instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(42)]
    [InlineData(43)]
    [InlineData(319)]
    [InlineData(329)]
    public void The_system_rows_read_by_id_are_present(int id) => Assert.Equal(id, _bed.Data.GetSystemDataCell(id)?.Id);

    // The cross-map transfer bar runs for the row's value in milliseconds: the sample's wait is a few seconds long, not
    // a bar that fills at once.
    [Fact]
    public void The_sample_transfer_wait_lasts_seconds() =>
        Assert.InRange(_bed.Data.GetSystemDataCell(Vexa.Client.Tasks.TaskManager.TransferWaitRow)!.Value, 1000, 10000);

    [Theory]
    [InlineData("Task_FastFast")]
    [InlineData("Guidance_MoveFastFindPathDIST")]
    [InlineData("Guidance_MoveFastEndLv")]
    public void The_system_rows_read_by_name_are_present(string name) =>
        Assert.Equal(name, _bed.Data.GetSystemDataCell(name)!.EnumName);

    [Theory]
    [InlineData("Tips")]
    [InlineData("BtnSure")]
    [InlineData("MsgRetNullTips")]
    [InlineData("SDKErrorTips")]
    [InlineData("RequestTimeoutTips")]
    [InlineData("TransferWaiting")]
    [InlineData("MapLockTips")]
    [InlineData("CurHaveCount")]
    [InlineData("ChatWantedTips")]
    [InlineData("RecommondGroup")]
    [InlineData("BattleBtnErrTips")]
    [InlineData("BattleBtnErrTips2")]
    [InlineData("Area_MainTown_Square")]
    [InlineData("Area_MainTown_Grove")]
    [InlineData("UserSkillFailTips1")]
    [InlineData("UserSkillFailTips2")]
    [InlineData("UserSkillFailTips3")]
    [InlineData("UserSkillFailTips4")]
    [InlineData("UserSkillFailTips5")]
    public void The_texts_that_the_code_names_exist_in_both_languages(string key)
    {
        // Each language is looked up on its own, so a key translated in only one of them still
        // fails.
        Assert.NotEqual(string.Empty, _bed.Language.GetLanguageByKey(key, LanguageType.Chinese));
        Assert.NotEqual(string.Empty, _bed.Language.GetLanguageByKey(key, LanguageType.English));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(44)]
    [InlineData(48)]
    [InlineData(55)]
    [InlineData(69)]
    [InlineData(75)]
    public void The_windows_that_the_code_opens_have_a_title_a_text_and_a_button_per_event(int id)
    {
        var window = _bed.Data.GetWindowDataCell(id);

        Assert.NotNull(window);
        Assert.NotEqual(string.Empty, window!.Ttile);
        Assert.NotEqual(string.Empty, window.Desc);
        // Buttons is one comma-separated string: "a,b" needs two events. Split gives one element
        // even for an empty string, so the count it yields is never zero.
        Assert.Equal(window.Events!.Count, window.Buttons.Split(',').Length);
    }

    [Fact]
    public void The_built_in_start_up_texts_hold_every_key_the_start_up_flow_asks_for_in_both_languages()
    {
        byte[] document = File.ReadAllBytes(Path.Combine(ContentFolder.Path, "ExcelBytes", "PreCSText.bytes"));
        var texts = MessagePack.MessagePackSerializer.Deserialize<PreCSTextData>(document, ConfigMessagePack.Options).StaticPreCSTextDatas!;
        // The range adds HotDownload1 to HotDownload8, which makes thirteen keys with the five
        // written out.
        string[] keys = ["HotDownloadInfo", "NetworkTipName", "NetworkTip", "NetworkBtnSure", "NetworkBtnFalse", .. Enumerable.Range(1, 8).Select(i => "HotDownload" + i)];

        // The key is passed as the failure message, so a failing run names the text to add.
        Assert.All(keys, key => Assert.False(string.IsNullOrEmpty(texts[key]?.Cn) || string.IsNullOrEmpty(texts[key]?.En), key));
    }

    [Fact]
    public void Every_language_key_of_the_sample_return_messages_has_a_text()
    {
        foreach (var row in _bed.Data.M_RetMsgData!.StaticRetMsgDatas!.Values)
        {
            Assert.NotEqual(string.Empty, row!.ClientStr);
        }
    }
}

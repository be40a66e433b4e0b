/*
 * Checks how a language key becomes a text and how the current language is chosen and changed.
 * Lookup tests put a built language document into the bed; the data manager decodes it on the
 * first read, and the language service picks the table for the language asked for. Start-up tests
 * also set the save and SDK singletons, which must hold their values before Init reads them. The
 * rest covers change callbacks, text markers and the addresses requested for localised pictures.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.SDK;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

/// <summary>
/// Some tests change process-wide singletons such as SDKManager.Instance. xUnit runs the classes of
/// one collection one after another, so they don't disturb each other's values.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class LanguageTests : IDisposable
{
    // "a1" and "bP" share the hash 384511.
    private const string CollidingA = "a1";
    private const string CollidingB = "bP";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case works on its own
    /// bed.
    /// </summary>
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The values follow from a start of 397 and, for each character, a multiplication by 31 and an
    /// XOR with its code, wrapped to 32 bits. For "a": 397 * 31 = 12307, and 12307 XOR 97 = 12402.
    /// "a1" (12402 * 31 XOR 49) and "bP" (12401 * 31 XOR 80) both end at 384511. Longer keys
    /// overflow, hence the negative value.
    /// </summary>
    [Theory]
    [InlineData("", 397)]
    [InlineData("a", 12402)]
    [InlineData("abc", 11917239)]
    [InlineData("ChatEmoji", -507668461)]
    [InlineData(CollidingA, 384511)]
    [InlineData(CollidingB, 384511)]
    public void The_key_hash_has_these_values(string key, int hash) => Assert.Equal(hash, LocalDataManager.ComputeHash(key));

    [Fact]
    public void Keys_that_share_a_hash_are_found_only_through_the_string_map_each_with_its_own_text()
    {
        // The same entries are built twice: as a table object whose maps can be inspected, and as
        // the document that the lookups below decode.
        var table = LanguageDocumentWriter.Table<LanguageCNData>([new(CollidingA, "甲"), new("Tips", "提示"), new(CollidingB, "乙")]);
        _bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>([new(CollidingA, "甲"), new("Tips", "提示"), new(CollidingB, "乙")]));

        // Both colliding keys must stay out of the hash map. Were one of them in it, the other
        // would hash to the same entry and read the wrong text.
        Assert.Equal([CollidingA, CollidingB], table.KeyToDataIndexMap!.Keys);
        Assert.Equal([LocalDataManager.ComputeHash("Tips")], table.HashToDataIndexMap!.Keys);
        Assert.Equal("甲", _bed.Data.GetCNLanguageVal(CollidingA));
        Assert.Equal("乙", _bed.Data.GetCNLanguageVal(CollidingB));
        Assert.Equal("提示", _bed.Data.GetCNLanguageVal("Tips"));
    }

    [Fact]
    public void The_hash_map_answers_before_the_key_map_without_comparing_the_key()
    {
        // Built by hand to hold what the writer avoids: a colliding key in the hash map. "bP"
        // hashes to 384511, finds index 0 there and gets the text of "a1"; its own index 1 is
        // never reached. "Tips" has no hash entry, so it falls through to the key map and index 2.
        var table = new LanguageCNData();
        table.LanguageContentDatas!.AddRange(["甲", "乙", "丙"]);
        table.HashToDataIndexMap!.Add(LocalDataManager.ComputeHash(CollidingA), 0);
        table.KeyToDataIndexMap!.Add(CollidingB, 1);
        table.KeyToDataIndexMap!.Add("Tips", 2);
        _bed.Data.M_LanguageCNData = table;

        Assert.Equal("甲", _bed.Data.GetCNLanguageVal(CollidingB));
        Assert.Equal("甲", _bed.Data.GetCNLanguageVal(CollidingA));
        Assert.Equal("丙", _bed.Data.GetCNLanguageVal("Tips"));
    }

    /// <summary>
    /// None stands for the current language, which is Chinese here. A null key, an unknown key and
    /// a language value without a table all give an empty text, not null or an exception.
    /// </summary>
    [Theory]
    [InlineData(null, LanguageType.None, "")]
    [InlineData("Missing", LanguageType.None, "")]
    [InlineData("Tips", LanguageType.None, "提示")]
    [InlineData("Tips", LanguageType.Chinese, "提示")]
    [InlineData("Tips", LanguageType.English, "Notice")]
    [InlineData("Tips", (LanguageType)3, "")]
    public void A_key_reads_its_text_in_the_language_asked_for(string? key, LanguageType language, string text)
    {
        PutBothLanguages();

        Assert.Equal(text, _bed.Language.GetLanguageByKey(key, language));
    }

    [Fact]
    public void An_empty_language_document_is_decoded_once_and_every_later_lookup_asks_again_and_answers_empty()
    {
        var asset = _bed.PutTable("LanguageEN", LanguageDocumentWriter.Build<LanguageENData>([]));

        Assert.Equal(string.Empty, _bed.Data.GetENLanguageVal("Tips"));
        Assert.Equal(string.Empty, _bed.Data.GetENLanguageVal("Tips"));

        // The empty table is kept after the decode, and the document was given back once, although
        // two lookups ran.
        Assert.NotNull(_bed.Data.M_LanguageENData);
        Assert.Equal(1, _bed.Loader.ReleaseCount(asset));
    }

    [Fact]
    public void A_change_of_language_runs_the_registrations_in_order_and_a_failing_callback_stops_the_rest()
    {
        var calls = new List<string>();
        // Registering one delegate twice makes two entries, so it runs twice for a single change.
        Action first = () => calls.Add("first");
        _bed.Language.RegisterAction(first);
        _bed.Language.RegisterAction(first);
        _bed.Language.RegisterAction(() => throw new InvalidOperationException("broken"));
        _bed.Language.RegisterAction(() => calls.Add("last"));

        Assert.Throws<InvalidOperationException>(() => _bed.Language.ChanageLanguage(LanguageType.English));

        // The exception reaches the caller and "last" never runs, yet the new language stays in
        // force: a failing callback doesn't roll the change back.
        Assert.Equal(["first", "first"], calls);
        Assert.Equal(LanguageType.English, _bed.Language.CurLanguageType);
    }

    [Fact]
    public void A_change_to_the_current_language_runs_no_callback_and_a_removed_one_no_longer_runs()
    {
        int calls = 0;
        // Held in a variable because removal has to be given the same delegate that was
        // registered; a second, identical lambda would not be equal to it.
        Action count = () => calls++;
        _bed.Language.RegisterAction(count);
        _bed.Language.RegisterAction(count);

        _bed.Language.ChanageLanguage(LanguageType.Chinese);
        _bed.Language.UnRegisterAction(count);
        _bed.Language.ChanageLanguage(LanguageType.English);

        // The change to Chinese adds 0 because it is already current. Removal takes away one of
        // the two registrations, so the change to English adds 1.
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// A saved 2 gives English over a "zh-CN" device, and a saved 1 gives Chinese over "en-US".
    /// "EN" matches no language, so that case ends at the default, Chinese.
    /// </summary>
    [Theory]
    [InlineData(null, null, LanguageType.Chinese)]
    [InlineData(null, "en-US", LanguageType.English)]
    [InlineData(null, "zh-CN", LanguageType.Chinese)]
    [InlineData(null, "EN", LanguageType.Chinese)]
    [InlineData(2, "zh-CN", LanguageType.English)]
    [InlineData(1, "en-US", LanguageType.Chinese)]
    public void The_language_at_start_is_the_saved_setting_else_the_device_language_else_the_default(int? saved, string? device, LanguageType expected)
    {
        using var folder = new DataFolderScope();
        SaveManager.Instance.Init("Vexas/");
        // Without a saved value nothing is written, so Init finds no setting and goes on to the
        // device language.
        if (saved is { } value)
        {
            SaveManager.Instance.Save(GameConfig.SETTING_LANGUAGE, value, "Setting", "data");
        }

        SDKManager.Instance.sdkLanguage = device;

        _bed.Language.Init();

        Assert.Equal(expected, _bed.Language.CurLanguageType);
    }

    [Fact]
    public void Once_started_the_service_gives_the_skill_records_their_language_texts()
    {
        using var folder = new DataFolderScope();
        SaveManager.Instance.Init("Vexas/");
        _bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>([new("SkillIconDesc_9", "冲刺"), new("AddEffectFly_9_1", "暴击")]));

        _bed.Language.Init();

        // The records are created without any reference to the bed, so the service reaches them
        // through shared state. Each holds only a key, and its text property looks the text up; a
        // record without a key reads as empty.
        Assert.Equal("冲刺", new SkillEditor.SkillConfig { SkillIconDesc_Key = "SkillIconDesc_9" }.SkillIconDesc);
        Assert.Equal("暴击", new SkillEditor.AddEffectFly { Value_Key = "AddEffectFly_9_1" }.Value);
        Assert.Equal("", new SkillEditor.SkillConfig().SkillIconDesc);
    }

    [Fact]
    public void A_settings_file_with_a_repeated_key_starts_the_language_from_the_device()
    {
        using var folder = new DataFolderScope();
        SaveManager.Instance.Init("Vexas/");
        // The path mirrors the arguments used for saving: the folder given to Init, then
        // "Setting", then "data". The directory has to be created first, because WriteAllText
        // doesn't create missing folders.
        var file = Path.Combine(folder.Root, "Vexas", "Setting", "data");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """{"Android_SettingLanguage":2,"Android_SettingLanguage":2}""");
        SDKManager.Instance.sdkLanguage = "en-US";

        _bed.Language.Init();

        Assert.Equal(LanguageType.English, _bed.Language.CurLanguageType);
    }

    /// <summary>
    /// "en-US" matches because it contains "en", while "EN" doesn't. No match answers None here;
    /// only Init turns that into the default language.
    /// </summary>
    [Theory]
    [InlineData("en-US", LanguageType.English)]
    [InlineData("zh", LanguageType.Chinese)]
    [InlineData("EN", LanguageType.None)]
    [InlineData("", LanguageType.None)]
    [InlineData("fr", LanguageType.None)]
    public void The_device_language_maps_by_case_sensitive_containment(string device, LanguageType expected)
    {
        SDKManager.Instance.sdkLanguage = device;

        Assert.Equal(expected, _bed.Language.GetSDKDefaultLanguage());
    }

    /// <summary>
    /// A lone hash stays as it is: in "a#b#c#d" the pair around b is used up, leaving "c#d". When
    /// markers touch, as in "#A##B#", the second is left alone, but a space between them lets both
    /// be replaced. A key without a text removes its marker entirely.
    /// </summary>
    [Theory]
    [InlineData("Hello #Name#!", "Hello 玩家!")]
    [InlineData("##Name#", "##Name#")]
    [InlineData("a#b#c#d", "a乙c#d")]
    [InlineData("#A##B#", "甲#B#")]
    [InlineData("#A# #B#", "甲 乙")]
    [InlineData("#Missing#.", ".")]
    public void Keys_between_two_hashes_are_replaced_by_their_texts(string source, string expected)
    {
        // "b" and "B" need separate entries, since keys differ by letter case.
        _bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>([new("Name", "玩家"), new("A", "甲"), new("b", "乙"), new("B", "乙")]));

        Assert.Equal(expected, _bed.Language.Translate(source, LanguageType.None));
    }

    [Fact]
    public void A_text_without_markers_comes_back_as_the_same_string()
    {
        // Created at run time so that it is a distinct object; Assert.Same then proves that no
        // copy was made.
        string source = new('x', 3);

        Assert.Same(source, _bed.Language.Translate(source, LanguageType.None));
    }

    /// <summary>
    /// Without an atlas the icon is its own asset; with one, the address is the atlas followed by
    /// the icon's file name in brackets. A language value without a folder drops both folder and
    /// atlas and asks for the bare icon name.
    /// </summary>
    [Theory]
    [InlineData("", "icon_x", LanguageType.Chinese, "ui/languageui/cn/icon_x")]
    [InlineData("atlas_y", "icon_x", LanguageType.English, "ui/languageui/en/atlas_y[icon_x.png]")]
    [InlineData("atlas_y", "icon_x", (LanguageType)3, "icon_x")]
    public void A_localised_sprite_is_asked_for_in_the_language_folder(string atlas, string icon, LanguageType language, string address)
    {
        _bed.Language.GetLanguageImg(atlas, icon, null, language);
        // Requests wait in queues, so these have to run before the loader can show the address as
        // pending.
        _bed.RunResourceQueues();

        Assert.Contains(address, _bed.Loader.PendingAddresses);
    }

    [Theory]
    [InlineData(LanguageType.Chinese, "ui/languageui/cn/bg_login")]
    [InlineData(LanguageType.English, "ui/languageui/en/bg_login")]
    [InlineData((LanguageType)3, "bg_login")]
    public void A_localised_texture_is_asked_for_in_the_language_folder(LanguageType language, string address)
    {
        _bed.Language.GetLanguageRawimg("bg_login", null, language);
        _bed.RunResourceQueues();

        Assert.Contains(address, _bed.Loader.PendingAddresses);
    }

    [Fact]
    public void The_language_text_is_en_only_for_english()
    {
        // No language has been set yet, so this also pins Chinese as the starting language.
        Assert.Equal("zh", _bed.Language.GetLanguageStr());
        _bed.Language.ChanageLanguage(LanguageType.English);
        Assert.Equal("en", _bed.Language.GetLanguageStr());
        Assert.Equal(2, _bed.Language.GetLanguageType());
    }

    /// <summary>
    /// Gives one key a different text per language, so the answer shows which table was read.
    /// </summary>
    private void PutBothLanguages()
    {
        _bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>([new("Tips", "提示")]));
        _bed.PutTable("LanguageEN", LanguageDocumentWriter.Build<LanguageENData>([new("Tips", "Notice")]));
    }
}

/*
 * Runs short Lua chunks in a LuaBed and judges the bindings by what comes back: the first result
 * of the chunk, or the message of the LuaException it raised. The theories pair a chunk with its
 * expected value or refusal, while several facts hand .NET objects to Lua as globals and then
 * check the effect from the C# side. GlobalEvent is static and outlives the bed, so the test that
 * reassigns its events has to put them back. The catalogue test runs no Lua: it holds the listed
 * names against the real types by reflection, through Has.
 */
using System.Reflection;
using System.Numerics;
using NLua.Exceptions;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

/// <summary>What scripts reach of the network, world, language, utility, archive and transform classes, and what they do not.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LuaBindingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each inline row gets its own
    /// bed, and globals set by one chunk are gone before the next row runs. Dispose closes it after
    /// the case.
    /// </summary>
    private readonly LuaBed _bed = new();

    // Operations come back as functions of the bridge, which call them.
    [Theory]
    [InlineData("return type(NetworkManager.Instance.Release)", "function")]
    [InlineData("return type(FixMessageManager.Instance.Release)", "function")]
    [InlineData("return type(FixMessageManager.Instance.HandleFixMessageCS)", "function")]
    [InlineData("return type(MsgRetManager.Instance.OnMessageEnum)", "function")]
    [InlineData("return tostring(Util.CountOnes(-1))", "32")]
    [InlineData("return type(Client2ThirdMsgManager.Instance.HandleMessageCS)", "function")]
    [InlineData("return type(Client2ThirdMsgManager.Instance.Release)", "function")]
    [InlineData("return type(GameManager.Instance.Release)", "function")]
    [InlineData("return type(GameManager.Instance.ClearMsgRetListen)", "function")]
    [InlineData("return tostring(GameManager.Instance:GetInterEntityID(12))", "2000012")]
    [InlineData("return GameManager.Instance:FormateLocalEntityKey(42, 3)", "42_3")]
    [InlineData("return tostring(GameManager.Instance:HeroSkillTotalLevel())", "0")]
    [InlineData("return type(GameManager.Instance.GetRingTaskModule)", "function")]
    [InlineData("return type(GameManager.Instance.GetEquipSlotData)", "function")]
    [InlineData("return LanguageManager.Instance:GetLanguageStr()", "zh")]
    [InlineData("return type(LanguageManager.Instance.RegisterAction)", "function")]
    [InlineData("return tostring(MsgIDEnum.RpcMsgID)", "RpcMsgID: 1001")]
    [InlineData("return tostring(Util.Int('42'))", "42")]
    [InlineData("return Util.Uid('a_b_7')", "7")]
    [InlineData("return type(Util.TweenFloatTo)", "function")]
    [InlineData("return UIUtil.GetRichText('a', 'ff0000')", "<color=#ff0000>a</color>")]
    [InlineData("return type(UIUtil.WriteSceneObjectsInfoNum)", "number")]
    [InlineData("return ArchiveHelper.Deserialize(ArchiveHelper.Serialize('kept'))", "kept")]
    [InlineData("return type(CommonFunction.Is3DPointInsideCameraView)", "function")]
    [InlineData("return tostring(TaskHelper.CurrentSelectTaskID)", "0")]
    [InlineData("return type(SceneObjectPool.CreatePool)", "function")]
    [InlineData("return ScriptLists.At(AtlasManager.Instance.WhiteList, 2)", "ui/common/atlas/commonres")]
    [InlineData("return type(LocalDataManager.Instance.GetItemDataCell)", "function")]
    [InlineData("return LocalDataManager.Instance._folder", "Config/ExcelBytes/")]
    [InlineData("return LocalDataManager.Instance:GetENLanguageVal('no such key')", "")]
    [InlineData("return LocalDataManager.GetFilePath('clip.mp4', 0)", "clip.mp4")]
    public void A_script_reaches_the_listed_members(string chunk, string expected) =>
        Assert.Equal(expected, _bed.Lua.DoString(chunk)[0]);

    /// <summary>
    /// Each row must fail with this wording. Checking only that something was thrown would also
    /// pass a chunk with a typing error or an index into nil, which says nothing about the member
    /// being withheld.
    /// </summary>
    [Theory]
    [InlineData("return NetworkManager.Instance.gameSocket.TestReconnect")]
    [InlineData("return NetworkManager.Instance.flagKey")]
    [InlineData("return FixMessageManager.Instance.Environment")]
    [InlineData("return Client2ThirdMsgManager.Instance.OffMessageEnum")]
    [InlineData("return MsgRetManager.DefaultDisplay")]
    [InlineData("return GameManager.Instance.WaitingRequestCount")]
    [InlineData("return GameManager.Instance:GetEntityIndex(1)")]
    [InlineData("return GameManager.Instance:GetWantedEnityByPointID(1, 2, 3, 4)")]
    [InlineData("return LanguageManager.Instance.ChanageLanguageAction")]
    [InlineData("return LanguageManager.Instance:Translate('#a#', 0)")]
    [InlineData("return MsgIDEnum.RpcMsgID:GetType()")]
    [InlineData("return Util.PersistentDataPath")]
    [InlineData("return CommonFunction.viewRect")]
    [InlineData("return LocalDataManager.GetPlatform")]
    [InlineData("return LocalDataManager.Instance.M_ComposeData")]
    [InlineData("return LocalDataManager.Instance:InitMapCfgData()")]
    public void A_script_cannot_reach_an_unlisted_member(string chunk) =>
        Assert.Contains("is not exposed to scripts", Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString(chunk)).Message);

    /// <summary>
    /// The message has to name the member, which ties the failure to this assignment and not to a
    /// failed lookup of LocalDataManager or its Instance.
    /// </summary>
    [Fact]
    public void A_script_cannot_replace_the_tutorial_configuration() =>
        Assert.Contains("M_TutorialConfig", Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("LocalDataManager.Instance.M_TutorialConfig = nil")).Message);

    // The game declares three of the bus's events above it; a script replaces them on the bus like the others.
    [Theory]
    [InlineData("OnTaskNpcChange", "OnTaskInterChange")]
    [InlineData("OnTaskInterChange", "OnTaskNpcChange")]
    public void A_script_replaces_an_event_the_game_declares_on_the_bus(string replaced, string by)
    {
        // Saved before the chunk runs, because the events are static. Without the restore in the
        // finally block, a pass or a failure alike would leave both names on one event for the
        // tests that run later.
        var npc = GlobalEvent.OnTaskNpcChange;
        var inter = GlobalEvent.OnTaskInterChange;
        try
        {
            // The row supplies both names, so the first one runs GlobalEvent.OnTaskNpcChange =
            // GlobalEvent.OnTaskInterChange and the second the reverse.
            _bed.Lua.DoString($"GlobalEvent.{replaced} = GlobalEvent.{by}");

            // Whichever way the assignment went, both names must now give the same object, so one
            // assertion serves both rows. It compares references: a wrapper or a copy made on the
            // way through Lua would fail it.
            Assert.Same(GlobalEvent.OnTaskNpcChange, GlobalEvent.OnTaskInterChange);
        }
        finally
        {
            GlobalEvent.OnTaskNpcChange = npc;
            GlobalEvent.OnTaskInterChange = inter;
        }
    }

    [Fact]
    public void A_script_reads_the_game_declared_instance_event_and_is_refused_a_value_it_cannot_hold()
    {
        // The comparison with nil is made inside Lua, so a plain boolean crosses back and the test
        // does not depend on how the event itself is converted.
        Assert.Equal(true, _bed.Lua.DoString("return GlobalEvent.OnEctypeTargetDataChange ~= nil")[0]);
        Assert.Contains("cannot hold", Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("GlobalEvent.OnEctypeTargetDataChange = 'text'")).Message);
        // Read after the refused assignment: the string must raise an error and also leave the
        // event in place, not cleared to null.
        Assert.NotNull(GlobalEvent.OnEctypeTargetDataChange);
    }

    // A script names its listener by the function it added: removing it by that function takes it off.
    [Fact]
    public void A_script_removes_the_listener_it_added_to_an_event()
    {
        // A local event, not one of GlobalEvent's, so nothing has to be restored afterwards.
        var raised = new ModuleEvent<int>();
        _bed.Lua.Globals["raised"] = raised;
        // Both heard and onRaise are Lua globals on purpose. The later chunks need the same
        // function value to remove and the same counter to read, and a local would end with this
        // chunk.
        _bed.Lua.DoString("heard = 0 function onRaise(n) heard = heard + n end raised:AddListener(onRaise)");

        raised.Invoke(1);
        _bed.Lua.DoString("raised:RemoveListener(onRaise)");
        // Raised with 10 after the removal, against 1 before it, so the sum tells the cases apart:
        // 1 means added and then removed, 11 means the removal did nothing, 0 means the listener
        // was never called.
        raised.Invoke(10);

        Assert.Equal(1L, Convert.ToInt64(_bed.Lua.DoString("return heard")[0]));
    }

    // Maps the system hands to scripts are read and written by key; an absent key reads nil, as a table's would.
    [Theory]
    [InlineData("return numbered[1001]", "first")]
    [InlineData("return tostring(numbered[7])", "nil")]
    [InlineData("return named['gate']", "open")]
    [InlineData("return tostring(named['wall'])", "nil")]
    [InlineData("return tostring(wide[4294967296])", "far")]
    [InlineData("numbered[7] = 'seventh' return numbered[7]", "seventh")]
    [InlineData("named['gate'] = 'shut' return named['gate']", "shut")]
    [InlineData("local ok, e = pcall(function() counted['gate'] = 'many' end) return tostring(ok) .. ' ' .. e:match('an entry cannot hold a string')", "false an entry cannot hold a string")]
    public void A_script_reads_a_map_by_key(string chunk, string expected)
    {
        // Handed over as the game hands values to scripts.
        _bed.Lua.SetGlobal("numbered", new Dictionary<int, string> { [1001] = "first" });
        // The same map serves a read of a present key, a read of an absent one and an overwrite.
        // The bed is new for each row, so the row that writes 'shut' does not disturb the one that
        // expects 'open'.
        _bed.Lua.SetGlobal("named", new Dictionary<string, string> { ["gate"] = "open" });
        // The key is 2 to the power 32, one more than a uint can hold. Were it narrowed to 32 bits
        // on the way it would become 0, and the lookup would give nil instead of 'far'.
        _bed.Lua.SetGlobal("wide", new Dictionary<long, string> { [4294967296] = "far" });
        // Its values are ints, so the row that stores 'many' must be refused. That row catches the
        // error with pcall and uses match to keep only the wording, dropping whatever position Lua
        // puts before it.
        _bed.Lua.SetGlobal("counted", new Dictionary<string, int>());

        Assert.Equal(expected, _bed.Lua.DoString(chunk)[0]);
    }

    /// <summary>
    /// Shows that both archives work on the caller's array: the value written through the store is
    /// read back through the load, with only the byte array between them.
    /// </summary>
    [Fact]
    public void Archives_write_and_read_a_buffer_that_scripts_were_given()
    {
        _bed.Lua.Globals["bytes"] = new byte[8];

        // ReadInt32 gives two results, the success flag and the value; the 0 passed in only fills
        // the parameter's place. The length comes back as 4 after one Int32, although both
        // archives were opened over 8 bytes.
        var results = _bed.Lua.DoString("""
            local store = StoreArchive.Load(bytes, 8)
            store:WriteInt32(-5)
            local load = LoadArchive.Load(bytes, 8)
            local ok, value = load:ReadInt32(0)
            return ok, value, load:GetLength()
            """);

        Assert.Equal(true, results[0]);
        Assert.Equal(-5L, Convert.ToInt64(results[1]));
        Assert.Equal(4L, Convert.ToInt64(results[2]));
        Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("return LoadArchive.Load(bytes, 8):GetType()"));
    }

    /// <summary>
    /// Covers the constructors called as functions from Lua: with a size, with a buffer and a
    /// length, with a buffer, an offset and a length, and with no argument.
    /// </summary>
    [Fact]
    public void Scripts_make_their_own_archives_with_the_archive_constructors()
    {
        // The argument 2 does not cap the writer, which then takes a four-byte number and a
        // string. The part archive starts at offset 4, just past the number, and reads the
        // string's length field: it is 3 for 'ab', one more than the letters.
        var results = _bed.Lua.DoString("""
            local store = StoreArchive(2)
            store:WriteUInt32(258)
            store:WriteString('ab')
            local written = store:GetData()
            local load = LoadArchive(written, store:GetLength())
            local _, number = load:ReadUInt32(0)
            local _, text = load:ReadString('')
            local part = LoadArchive(written, 4, 4)
            local _, length = part:ReadUInt32(0)
            return number, text, length, LoadArchive():GetRemain()
            """);

        // Numbers are brought to long before comparing, because the .NET type a Lua number arrives
        // as is not what is tested here. The text passes through as it is, and the final 0 is what
        // remains in an archive made with no data.
        Assert.Equal([258L, "ab", 3L, 0L], results.Select(value => value is string ? value : (object)Convert.ToInt64(value)));
    }

    /// <summary>
    /// Two different refusals: the first two rows call classes that offer scripts no constructor,
    /// the third calls one that does but with text where no constructor takes it.
    /// </summary>
    [Theory]
    [InlineData("return UIManager()")]
    [InlineData("return ArchiveHelper()")]
    [InlineData("return StoreArchive('many')")]
    public void Classes_that_scripts_may_not_make_or_arguments_no_constructor_takes_are_refused(string chunk)
    {
        Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString(chunk));
    }

    [Fact]
    public void A_tween_handle_from_a_script_can_be_stopped_but_not_inspected()
    {
        // The kill happens in the chunk that makes the tween, so no frame passes between them and
        // the handle comes back to C# already stopped.
        var tween = (Tween)_bed.Lua.DoString("local t = Util.TweenFloatTo(0, 1, 1, function(v) end) t:Kill() return t")[0];

        Assert.True(tween.IsKilled);
        // The same handle is passed back in, so the refused read of Elapsed concerns the object on
        // which Kill has just worked.
        _bed.Lua.Globals["tween"] = tween;
        Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("return tween.Elapsed"));
    }

    [Fact]
    public void A_transform_offers_scripts_its_extension_operations_only()
    {
        // A real scene object's transform, so the operations called from Lua can be checked by
        // reading Position in C#, which the script itself may not do.
        var transform = new SceneObject("probe").Transform;
        _bed.Lua.Globals["probe"] = transform;

        // SetX follows SetXYZ to show that it changes one axis only: (1, 2, 3) becomes (7, 2, 3).
        _bed.Lua.DoString("probe:SetXYZ(1, 2, 3) probe:SetX(7)");

        Assert.Equal(new Vector3(7, 2, 3), transform.Position);
        Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("return probe.Position"));
        Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("return probe:GetChild(0)"));
        // The class that holds the operations is no global of its own. Reading an unknown global
        // in Lua gives nil and not an error, hence the null check where the lines above expect an
        // exception.
        Assert.Null(_bed.Lua.DoString("return TransformExtensions")[0]);
    }

    [Fact]
    public void Every_member_the_catalogue_names_is_one_its_class_has()
    {
        // Entries whose Members is null name nothing to check and are skipped. The rest are
        // gathered as Type.Member before asserting, so that one failure lists all the unknown
        // names and not just the first.
        var unknown = Vexa.Client.Resources.LuaBindings.Catalogue.Where(binding => binding.Members is not null)
            .SelectMany(binding => binding.Members!.Where(name => !Has(binding.Type, name)).Select(name => binding.Type.Name + "." + name))
            .ToList();

        Assert.Empty(unknown);
    }

    // A public member of the class or the classes it derives from, or a property its extension blocks declare.
    private static bool Has(Type type, string name) =>
        type.GetMember(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy).Any(m => m is not ConstructorInfo)
        || type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
            .Any(block => block.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly).Any(p => p.Name == name));

    public void Dispose() => _bed.Dispose();
}

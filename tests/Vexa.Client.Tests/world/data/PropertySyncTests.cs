/*
 * Drives VitalSignData.UpdateWithAttr with small hand-built sync lists and checks what is stored,
 * in which order it is announced and what remains of the list. The constructor defines the
 * attribute indices in the WorldBed and then creates entity 42. Int, UInt, Message and Position
 * build entries, List wraps them, and Record registers handlers that write "name=value" to _calls.
 * The global event shows up separately, as "OnPropChange:42:name" in the bed's Events. With
 * contrast on, entries can be dropped from the passed list itself, so several tests inspect that
 * list after the call.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Data;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters here because the
/// attribute definitions are reached through the shared LocalDataManager.Instance.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class PropertySyncTests : IDisposable
{
    /// <summary>
    /// A State value with this bit alone, 1073741824, is enough to make IsBattleStateServer true.
    /// </summary>
    private const uint InBattleOnly = 1u << 30;
    /// <summary>
    /// The thirty names in Levels take indices 20 to 49, clear of the fixed battle indices 1 to 12
    /// and of the player attributes from 100 on.
    /// </summary>
    private const int LevelIndex = 20;

    // Battle attributes at LevelIndex on, for the lists of many values.
    private static readonly string[] Levels =
    [
        "Hp", "Mp", "RecHp", "RecMp", "AtkRate", "DefRate", "MDefRate", "HpRate", "HitLv", "DodgeLv", "CriLv", "CriDefLv", "CriDamLv",
        "ExHit", "ExDodge", "ExCri", "ExDefCri", "ExCriDam", "Pierce", "PierceRate", "MPierce", "MPierceRate", "SpeedAdd", "AttackSpeed",
        "EnergySpeed", "Spectral1", "Spectral2", "Spectral3", "SpectralRate1", "SpectralRate2",
    ];

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly List<string> _calls = [];

    public PropertySyncTests()
    {
        _bed.PutAttributes("Battle", 0,
        [
            ("State", 1, "uint32"), ("Defence", 3, "int32"), ("MDefence", 5, "int32"), ("Atk", 7, "int64"),
            ("CurrPathIndex", 9, "int32"), ("TruthAttackSpeed", 11, "int32"), ("Speed", 12, "float32"),
            .. Levels.Select((name, i) => (name, LevelIndex + i, "int32")),
        ]);
        // An attribute's index is the group's base plus its own offset, so Position is synced as
        // 100 and RevivePosition as 101.
        _bed.PutAttributes("Player", 100, ("Position", 0, "protoMsg"), ("RevivePosition", 1, "protoMsg"));
        _data.Create(42, E_EntityType.Monster, true);
    }

    public void Dispose() => _bed.Dispose();

    private static SyncBaseInfo Int(uint index, int value) => new() { Index = index, Int32Value = value };

    private static SyncBaseInfo UInt(uint index, uint value) => new() { Index = index, Uint32Value = value };

    private static PropBaseSyncList List(params SyncBaseInfo[] values)
    {
        var list = new PropBaseSyncList();
        list.Prop.AddRange(values);
        return list;
    }

    private void Record(params string[] names)
    {
        foreach (var name in names)
        {
            // Handlers are added after those already registered under the name, and they run in
            // that order. Tests rely on this when they register a throwing or self-removing
            // handler before calling Record.
            _data.RegisterAttribute(name, (key, value) => _calls.Add(key + "=" + value));
        }
    }

    [Fact]
    public void State_is_announced_first_and_the_others_by_index_after_all_were_stored()
    {
        Record("State", "Defence", "MDefence");
        _data.RegisterAttribute("Atk", (key, value) => _calls.Add(key + "=" + value));
        // Atk has index 7 and is announced after Defence at 3. Reading 70 here therefore proves
        // that the whole list was stored before the first handler ran.
        _data.RegisterAttribute("Defence", (_, _) => _calls.Add("Atk already stored: " + _data.Attrs!.GetLongValue("Atk")));
        _data.ActionOnBattleStateChange = (_, now) => _calls.Add("battle state " + (uint)now);

        // The entries arrive as 7, 3, 1, 5 and are announced as 1, 3, 5, 7. The battle state
        // callback comes even before the handlers of State.
        _data.UpdateWithAttr(List(new SyncBaseInfo { Index = 7, Int64Value = 70 }, Int(3, 30), UInt(1, InBattleOnly), Int(5, 50)), contrast: false);

        Assert.Equal(["battle state " + InBattleOnly, "State=" + InBattleOnly, "Defence=30", "Atk already stored: 70", "MDefence=50", "Atk=70"], _calls);
        Assert.True(_data.IsBattleStateServer);
    }

    // Short lists, lists past the buffer on the stack and lists past the insertion sort take different roads.
    [Theory]
    [InlineData(3, false)]
    [InlineData(12, false)]
    [InlineData(30, false)]
    [InlineData(12, true)]
    [InlineData(30, true)]
    public void A_list_of_any_length_is_announced_state_first_then_by_index_and_a_contrast_drops_the_unchanged(int length, bool contrast)
    {
        Record(["State", .. Levels[..length]]);
        // Indices interleaved from both ends, the state in the middle; with contrast, every third value is unchanged.
        var order = Enumerable.Range(0, length).Select(i => i % 2 == 0 ? length - 1 - i / 2 : i / 2).ToList();
        // For a length of 12 the unchanged ones are 0, 3, 6 and 9. Eight levels are then
        // announced, and with State nine entries stay in the list.
        var unchanged = contrast ? order.Where(i => i % 3 == 0).ToHashSet() : [];
        foreach (var i in unchanged)
        {
            // Storing the value beforehand is what makes the later entry unchanged. Handlers
            // already run for these updates, so _calls has to be cleared before the list under
            // test is applied.
            _data.UpdateWithAttr(List(Int(LevelIndex + (uint)i, i)), contrast: false);
        }

        _calls.Clear();
        var values = order.Select(i => Int(LevelIndex + (uint)i, i)).ToList();
        // For a length of 3 the level order is 2, 0, 1, and the list becomes 2, State, 0, 1.
        // Neither State nor the levels start out in their announced place.
        values.Insert(length / 2, UInt(1, InBattleOnly));
        var list = List([.. values]);

        _data.UpdateWithAttr(list, contrast);

        var expected = Enumerable.Range(0, length).Where(i => !unchanged.Contains(i)).Select(i => Levels[i] + "=" + i);
        Assert.Equal(["State=" + InBattleOnly, .. expected], _calls);
        // Contrast removes entries from the caller's list. Without it the set of unchanged ones is
        // empty and all length + 1 entries must still be there.
        Assert.Equal(length + 1 - unchanged.Count, list.Prop.Count);
    }

    [Fact]
    public void The_chain_runs_script_handlers_then_attribute_handlers_then_listeners_then_the_global_event()
    {
        // All the callbacks write to the bed's Events rather than to _calls, because the global
        // event is recorded there and one list is needed to show the order of the four stages.
        _data.AddAttributeChangeLuaAction("Defence", "script", (_, _) => _bed.Events.Add("script"));
        _data.RegisterAttribute("Defence", (_, _) => _bed.Events.Add("handler"));
        _data.RegChangeListener("Defence", _ => _bed.Events.Add("listener"), "hud");

        _data.UpdateWithAttr(List(Int(3, 1)), contrast: false);

        Assert.Equal(["script", "handler", "listener", "OnPropChange:42:Defence"], _bed.Events);
    }

    [Fact]
    public void A_handler_that_removes_itself_while_announced_leaves_the_next_one_called_then_and_itself_gone_after()
    {
        // The variable must exist before the lambda is assigned, since the lambda removes itself
        // through it.
        OnAttributeSyncDelegate? once = null;
        once = (key, value) =>
        {
            _calls.Add("once=" + value);
            _data.UnRegisterAttribute("Defence", once!);
        };
        _data.RegisterAttribute("Defence", once);
        Record("Defence");
        Record("MDefence");

        _data.UpdateWithAttr(List(Int(3, 1)), contrast: false);
        _data.UpdateWithAttr(List(Int(3, 2), Int(5, 3)), contrast: false);

        // An exception raised while handlers run is logged and does not reach the caller, so a
        // removal that upset the running loop would show up in the error log.
        Assert.Empty(_bed.Config.Log.TextsAt(LogLevel.Error));
        Assert.Equal(["once=1", "Defence=1", "Defence=2", "MDefence=3"], _calls);
    }

    [Fact]
    public void Removing_a_handler_takes_only_its_first_registration_under_that_name()
    {
        OnAttributeSyncDelegate handler = (key, value) => _calls.Add(key + "=" + value);
        _data.RegisterAttribute("Defence", handler);
        _data.RegisterAttribute("MDefence", handler);
        _data.RegisterAttribute("Defence", handler);

        _data.UnRegisterAttribute("Defence", handler);
        _data.UpdateWithAttr(List(Int(3, 1), Int(5, 2)), contrast: false);

        // Defence had two registrations of the same delegate and still gives one call, and the
        // equal delegate under MDefence is untouched. Removal therefore goes by name and delegate
        // together and takes one registration at a time.
        Assert.Equal(["Defence=1", "MDefence=2"], _calls);
    }

    [Fact]
    public void An_attribute_without_listeners_raises_no_global_event()
    {
        _data.RegisterAttribute("Defence", (_, _) => _calls.Add("handler"));
        _data.RegChangeListener("MDefence", _ => { }, "hud");

        _data.UpdateWithAttr(List(Int(3, 1), Int(5, 2)), contrast: false);

        Assert.Equal(["handler"], _calls);
        // Defence has a handler but no listener, and MDefence has a listener but no handler. The
        // listener is what lets the global event through.
        Assert.Equal(["OnPropChange:42:MDefence"], _bed.Events);
    }

    [Fact]
    public void A_failing_handler_is_logged_with_its_attribute_and_the_rest_of_the_list_is_still_stored_and_announced()
    {
        // Registered first, so that the "Defence=30" recorded afterwards proves the next handler
        // of the same attribute still ran after the throw.
        _data.RegisterAttribute("Defence", (_, _) => throw new InvalidOperationException("broken hud"));
        Record("Defence", "MDefence", "Atk");
        _data.RegChangeListener("MDefence", _ => throw new InvalidOperationException("broken listener"), "hud");

        _data.UpdateWithAttr(List(Int(3, 30), Int(5, 50), new SyncBaseInfo { Index = 7, Int64Value = 70 }), contrast: false);

        Assert.Equal(["Defence=30", "MDefence=50", "Atk=70"], _calls);
        Assert.Equal(70, _data.Attrs!.GetLongValue("Atk"));
        var errors = _bed.Config.Log.TextsAt(LogLevel.Error).ToList();
        // The log line must carry both the attribute name and the exception message, for a failing
        // handler here and for a failing listener below.
        Assert.Contains(errors, line => line.Contains("Defence", StringComparison.Ordinal) && line.Contains("broken hud", StringComparison.Ordinal));
        Assert.Contains(errors, line => line.Contains("MDefence", StringComparison.Ordinal) && line.Contains("broken listener", StringComparison.Ordinal));
    }

    [Fact]
    public void With_contrast_unchanged_values_leave_the_list_and_whitelisted_ones_always_stay()
    {
        _data.UpdateWithAttr(List(Int(3, 30), Int(9, 2)), contrast: false);
        Record("Defence", "CurrPathIndex", "MDefence");
        // Defence is unchanged at 30 and leaves the list. CurrPathIndex is unchanged at 2 but
        // whitelisted, so it stays and is announced. MDefence was never stored, so even its 0
        // counts as a change.
        var again = List(Int(3, 30), Int(9, 2), Int(5, 0));

        _data.UpdateWithAttr(again, contrast: true);

        // The list keeps its order of arrival, 9 before 5, while the calls below go by index, 5
        // before 9. Sorting for the announcement does not reorder the caller's list.
        Assert.Equal([9u, 5u], again.Prop.Select(value => value.Index));
        Assert.Equal(["MDefence=0", "CurrPathIndex=2"], _calls);
    }

    [Fact]
    public void A_value_for_an_index_without_definition_never_reaches_a_handler_and_contrast_removes_it()
    {
        Record("Defence");
        var list = List(Int(3, 1), Int(999, 5));

        _data.UpdateWithAttr(list, contrast: true);

        // The unknown index 999 costs nothing but its own entry: the valid one beside it is stored
        // and announced as usual, and the unknown one leaves a warning in the log.
        Assert.Equal(["Defence=1"], _calls);
        Assert.Equal([3u], list.Prop.Select(value => value.Index));
        Assert.Contains(_bed.Config.Log.TextsAt(LogLevel.Warning), line => line.EndsWith(
            " GetAttrIsChanage() id=>" + _data.M_EntityID + ",属性id=999],值=" + Int(999, 5) + " error!!! 属性id客户端不认识", StringComparison.Ordinal));
    }

    [Fact]
    public void The_replaced_value_is_kept_as_the_previous_one_except_for_whitelisted_attributes()
    {
        _data.UpdateWithAttr(List(Int(11, 100), Int(9, 4)), contrast: false);
        _data.UpdateWithAttr(List(Int(11, 80), Int(9, 5)), contrast: false);

        // The 100 replaced by 80 moved to OldAttrs, while CurAttackSpeed follows the new value.
        // CurrPathIndex went from 4 to 5 as well, but being whitelisted it left no previous value.
        Assert.Equal(100, _data.OldAttrs!.GetIntValue("TruthAttackSpeed"));
        Assert.Equal(80, _data.CurAttackSpeed);
        Assert.False(_data.OldAttrs.CheckCacheIntMap("CurrPathIndex"));
    }

    [Fact]
    public void A_handler_that_applies_another_list_to_its_entity_leaves_the_rest_of_the_first_list_announced()
    {
        Record("MDefence", "Atk");
        _data.RegisterAttribute("Defence", (key, value) =>
        {
            _calls.Add(key + "=" + value);
            // The nested update runs to its end inside this handler and gives the first
            // "MDefence=99". The outer list then goes on with MDefence, which gives the second,
            // and with Atk.
            _data.UpdateWithAttr(List(Int(5, 99)), contrast: false);
        });

        _data.UpdateWithAttr(List(Int(3, 30), Int(5, 50), new SyncBaseInfo { Index = 7, Int64Value = 70 }), contrast: false);

        // The second list stored its value over the first one's, so the first list announces what is stored by then.
        Assert.Equal(["Defence=30", "MDefence=99", "MDefence=99", "Atk=70"], _calls);
        // The outer list had stored 50 before any handler ran, so the nested 99 replaced it and
        // pushed it into OldAttrs.
        Assert.Equal(50, _data.OldAttrs!.GetIntValue("MDefence"));
    }

    [Fact]
    public void An_attribute_renamed_or_retyped_since_the_last_value_takes_the_next_value_under_its_new_name_and_type()
    {
        _data.UpdateWithAttr(List(Int(3, 30)), contrast: true);
        // The test changes the definition object that the manager itself hands out, so the next
        // update for index 3 meets the new name and type. A name or type remembered from the first
        // update would fail here.
        var definition = VexaProject.Service.LocalData.LocalDataManager.Instance.GetAttrPropByAttrIdx(3)!;
        definition.Name = "Guard";
        definition.type = "float32";
        Record("Guard");

        _data.UpdateWithAttr(List(new SyncBaseInfo { Index = 3, FloatValue = 2.5f }), contrast: true);

        Assert.Equal(["Guard=2.5"], _calls);
        Assert.Equal(2.5f, _data.Attrs!.GetFloatValue("Guard"));
        // The new value went to the float map under Guard. The earlier 30 stays in the int map
        // under Defence, because a rename moves nothing that is already stored.
        Assert.Equal(30, _data.Attrs.GetIntValue("Defence"));
    }

    [Fact]
    public void A_double_is_stored_and_announced_as_a_single_precision_float()
    {
        object? announced = null;
        _data.RegisterAttribute("Speed", (_, value) => announced = value);

        _data.UpdateWithAttr(List(new SyncBaseInfo { Index = 12, DoubleValue = 1.5 }), contrast: false);

        // IsType compares the exact type, so a boxed double of 1.5 would fail although its number
        // is the same.
        Assert.Equal(1.5f, Assert.IsType<float>(announced));
        Assert.Equal(1.5f, _data.Attrs!.GetFloatValue("Speed"));
    }

    [Fact]
    public void A_position_is_decoded_before_its_handlers_run_and_bytes_that_do_not_decode_keep_the_last_one()
    {
        var seen = System.Numerics.Vector3.Zero;
        _data.RegisterAttribute("Position", (_, _) => seen = _data.Pos);

        _data.UpdateWithAttr(List(Position(100, 1, 2, 3)), contrast: false);
        // Both bytes have the continuation bit set, so the protobuf tag never ends and parsing
        // fails. The handler still runs, and it finds the earlier position in Pos.
        _data.UpdateWithAttr(List(new SyncBaseInfo { Index = 100, MsgValue = ByteString.CopyFrom(0xFF, 0xFF) }), contrast: false);

        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), seen);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), _data.Pos);
    }

    [Fact]
    public void Each_position_reads_only_its_own_fields_after_a_full_one_and_one_that_failed()
    {
        var seen = new List<System.Numerics.Vector3>();
        _data.RegisterAttribute("Position", (_, _) => seen.Add(_data.Pos));
        // 0x20 is the protobuf tag of field 4 as a varint and 0x07 its value. The extra field must
        // not disturb X, Y and Z, nor leak into the next position.
        var withExtra = new ProtoMsg.Vector3 { X = 4, Y = 5, Z = 6 }.ToByteArray().Concat(new byte[] { 0x20, 0x07 }).ToArray();

        _data.UpdateWithAttr(List(Position(100, 1, 2, 3)), contrast: false);
        _data.UpdateWithAttr(List(Position(100, 7, 0, 0)), contrast: false);
        // 0x0D announces a four-byte value for field 1, but three bytes follow, so parsing breaks
        // off in the middle of a field.
        _data.UpdateWithAttr(List(new SyncBaseInfo { Index = 100, MsgValue = ByteString.CopyFrom(0x0D, 0x00, 0x00, 0x80) }), contrast: false);
        _data.UpdateWithAttr(List(Position(100, 0, 0, 9)), contrast: false);
        _data.UpdateWithAttr(List(new SyncBaseInfo { Index = 100, MsgValue = ByteString.CopyFrom(withExtra) }), contrast: false);
        _data.UpdateWithAttr(List(Position(100, 0, 8, 0)), contrast: false);

        // Proto3 leaves zero fields out of the bytes, so a message reused without clearing would
        // turn (7, 0, 0) into (7, 2, 3). The repeated (7, 0, 0) is the failed entry: its handler
        // ran, but Pos had not moved.
        Assert.Equal([new(1, 2, 3), new(7, 0, 0), new(7, 0, 0), new(0, 0, 9), new(4, 5, 6), new(0, 8, 0)], seen);
    }

    [Fact]
    public void After_bytes_that_do_not_decode_the_next_position_decodes_also_one_carrying_a_field_it_does_not_know()
    {
        var withExtraField = new ProtoMsg.Vector3 { X = 7, Y = 8, Z = 9 }.ToByteArray().Concat(new byte[] { 0x20, 0x01 }).ToArray();

        _data.UpdateWithAttr(List(new SyncBaseInfo { Index = 100, MsgValue = ByteString.CopyFrom(0xFF, 0xFF) }), contrast: false);
        // Nothing had been decoded before the broken bytes, so there is no earlier message to keep
        // and pbPos stays null.
        Assert.Null(_data.pbPos);
        _data.UpdateWithAttr(List(Position(100, 4, 5, 6)), contrast: false);
        Assert.Equal((4f, 5f, 6f), (_data.pbPos!.X, _data.pbPos.Y, _data.pbPos.Z));
        _data.UpdateWithAttr(List(new SyncBaseInfo { Index = 100, MsgValue = ByteString.CopyFrom(withExtraField) }), contrast: false);

        Assert.Equal(new System.Numerics.Vector3(7, 8, 9), _data.Pos);
        Assert.Equal((7f, 8f, 9f), (_data.pbPos!.X, _data.pbPos.Y, _data.pbPos.Z));
    }

    [Fact]
    public void Listeners_of_one_key_and_tag_are_kept_once_and_a_listener_added_during_a_trigger_runs_in_it()
    {
        OnDatatChangeDelegate hud = _ => _calls.Add("hud");
        _data.RegChangeListener("k", hud, "a");
        _data.RegChangeListener("k", hud, "a");
        _data.RegChangeListener("k", hud, "b");
        // This listener adds another one to its own key and tag while that tag is being run, so
        // the loop over the listeners has to cope with a list that grows.
        _data.RegChangeListener("k", _ => _data.RegChangeListener("k", _ => _calls.Add("late"), "a"), "a");

        _data.TriggerChange("k", null);

        // Tag "a" runs first with hud, the adding listener and then the late one, and tag "b"
        // follows with its own hud. Registering hud twice under "a" counted once, but the same
        // delegate under another tag is a separate entry.
        Assert.Equal(["hud", "late", "hud"], _calls);
    }

    [Fact]
    public void Removing_listeners_drops_emptied_tags_and_keys()
    {
        OnDatatChangeDelegate hud = _ => _calls.Add("hud");
        _data.RegChangeListener("k", hud, "a");
        _data.RegChangeListener("j", hud, "a");
        _data.RegChangeListener("j", hud, "b");

        _data.UnRegChangeListener("k", hud, "a");
        // Key "k" is already empty by now, and "j" loses its entry under "a" but keeps the one
        // under "b", so triggering "j" still calls hud once.
        _data.UnRegAllTagChangeListeners("a");
        _data.TriggerChange("k", null);
        _data.TriggerChange("j", null);

        Assert.Equal(["hud"], _calls);
        // A key whose last listener has gone raises no global event either, which is how the
        // missing event for "k" shows that the key was dropped.
        Assert.Equal(["OnPropChange:42:j"], _bed.Events);
    }

    [Fact]
    public void A_failing_script_handler_is_logged_and_skips_the_later_script_handlers_of_its_name_only()
    {
        _data.AddAttributeChangeLuaAction("Defence", "first", (_, _) => throw new InvalidOperationException("script"));
        _data.AddAttributeChangeLuaAction("Defence", "second", (_, _) => _calls.Add("second script"));
        Record("Defence");

        _data.UpdateWithAttr(List(Int(3, 1)), contrast: false);

        // The exception ends the run of script handlers for Defence, so "second script" is
        // missing. The ordinary handlers are a later stage and still run.
        Assert.Equal(["Defence=1"], _calls);
        Assert.Contains(_bed.Config.Log.TextsAt(LogLevel.Error), line => line.Contains("只是日志 属性同步LUA 报错 key=Defence,value=1,e=System.InvalidOperationException: script", StringComparison.Ordinal));
    }

    [Fact]
    public void Release_drops_handlers_and_stores_but_keeps_listeners_and_battle_bits()
    {
        Record("Defence");
        _data.RegChangeListener("Defence", _ => _calls.Add("listener"), "hud");
        _data.UpdateWithAttr(List(UInt(1, InBattleOnly)), contrast: false);

        _data.Release();
        _data.Create(43, E_EntityType.Monster, true);
        _data.UpdateWithAttr(List(Int(3, 5)), contrast: false);

        // The handler from Record is gone, while the listener hears the value sent to entity 43.
        // Code that reuses the object must remove its listeners itself.
        Assert.Equal(["listener"], _calls);
        // Entity 43 never received a State value, so this bit is still the one sent to entity 42.
        Assert.True(_data.IsBattleStateServer);
        Assert.Equal(1, _data.viewEnityData!.size);
    }

    [Fact]
    public void A_message_a_handler_writes_during_a_list_is_the_one_announced_for_it_and_the_replaced_one_is_kept_as_previous()
    {
        byte[] first = [1], second = [2], written = [3];
        var announced = new List<object?>();
        _data.RegisterAttribute("RevivePosition", (_, value) => announced.Add(value));
        _data.UpdateWithAttr(List(Message(101, first)), contrast: true);
        // Registered after the first update, so it acts during the second list alone. Position at
        // 100 is announced before RevivePosition at 101, which lets it overwrite the message in
        // between.
        _data.RegisterAttribute("Position", (_, _) => _data.Attrs!.CacheProtoMap("RevivePosition", written));

        _data.UpdateWithAttr(List(Position(100, 1, 2, 3), Message(101, second)), contrast: true);

        Assert.Equal([(object)first, written], announced);
        // Storing the second list moved the first message to OldAttrs. The handler's direct
        // CacheProtoMap write then replaced the current message without touching the previous one.
        Assert.Equal(first, _data.OldAttrs!.GetProtoValue("RevivePosition"));
    }

    [Fact]
    public void A_message_announced_after_a_handler_handed_its_entity_on_reads_what_the_new_owner_holds()
    {
        // The starting text tells a handler that was called with null from one that was never
        // called.
        object? announced = "not announced";
        _data.UpdateWithAttr(List(Message(101, [1])), contrast: true);
        _data.RegisterAttribute("Position", (_, _) =>
        {
            _data.Release();
            _data.Create(43, E_EntityType.Monster, true);
            _data.RegisterAttribute("RevivePosition", (_, value) => announced = value);
        });

        _data.UpdateWithAttr(List(Position(100, 1, 2, 3), Message(101, [2])), contrast: true);

        // The rest of the list goes on after the handover and calls the handler registered for
        // entity 43. The message is read from the store at that moment, and the new owner's store
        // holds none.
        Assert.Null(announced);
        Assert.False(_data.Attrs!.CheckCacheProtoMap("RevivePosition"));
    }

    [Fact]
    public void A_store_handed_on_to_a_new_entity_holds_none_of_the_former_messages_so_the_same_bytes_count_as_changed()
    {
        byte[] dress = [5];
        _data.UpdateWithAttr(List(Message(101, dress)), contrast: true);
        // The second message moves the first one to OldAttrs, so both stores hold something when
        // Release is called and either could carry a leftover over to the next entity.
        _data.UpdateWithAttr(List(Message(101, [6])), contrast: true);

        _data.Release();
        _data.Create(43, E_EntityType.Monster, true);
        var list = List(Message(101, [6]));
        _data.UpdateWithAttr(list, contrast: true);

        // The bytes equal the last ones entity 42 received. Had they survived the handover,
        // contrast would have dropped the entry and left the list empty.
        Assert.Single(list.Prop);
        Assert.Equal(new byte[] { 6 }, _data.Attrs!.GetProtoValue("RevivePosition"));
        Assert.False(_data.OldAttrs!.CheckCacheProtoMap("RevivePosition"));
        Assert.Null(_data.OldAttrs.GetProtoValue("RevivePosition"));

        // The stores may come back in other roles: the replaced value still lands in this entity's previous store.
        _data.UpdateWithAttr(List(Message(101, [7])), contrast: true);
        Assert.Equal(new byte[] { 6 }, _data.OldAttrs.GetProtoValue("RevivePosition"));
        Assert.Equal(new byte[] { 7 }, _data.Attrs.GetProtoValue("RevivePosition"));
    }

    private static SyncBaseInfo Message(uint index, byte[] bytes) => new() { Index = index, MsgValue = ByteString.CopyFrom(bytes) };

    private static SyncBaseInfo Position(uint index, float x, float y, float z) =>
        new() { Index = index, MsgValue = new ProtoMsg.Vector3 { X = x, Y = y, Z = z }.ToByteString() };
}

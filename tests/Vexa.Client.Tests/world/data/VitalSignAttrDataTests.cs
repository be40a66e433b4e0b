/*
 * Exercises VitalSignAttrData, which keeps values by name in a separate map for each kind, without
 * an entity around it. Values go in through the typed Cache methods, through CacheValueByKey,
 * which picks the map from a definition's type string, or through Store, which takes a sync entry
 * and hands the replaced value to a previous store. Message attributes with a registered decoder
 * are kept decoded and the others as raw bytes. The helpers at the end build entries for one value
 * case and read the matching map back.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Data;

[Collection(SharedStateCollection.Name)]
public sealed class VitalSignAttrDataTests
{
    private readonly VitalSignAttrData _store = new();

    private static VitalSignAOIClientAttrs Definition(string name, string type) => new() { Name = name, type = type, index = 1 };

    [Theory]
    [InlineData("int8", 5, EnumAOIType.Int)]
    [InlineData("int64", 5L, EnumAOIType.Long)]
    [InlineData("uint16", 5u, EnumAOIType.Uint)]
    [InlineData("uint64", 5ul, EnumAOIType.Ulong)]
    [InlineData("float64", 1.5f, EnumAOIType.Float)]
    [InlineData("bool", true, EnumAOIType.Bool)]
    [InlineData("string", "five", EnumAOIType.String)]
    [InlineData("no such type", "raw", EnumAOIType.Proto)]
    public void An_untyped_write_lands_in_the_map_its_type_string_selects_and_presence_looks_there(string type, object value, EnumAOIType kind)
    {
        // The definition's type string decides the map, not the .NET type of the value. An unknown
        // string such as "no such type" falls through to the message map.
        var definition = Definition("A", type);

        _store.CacheValueByKey(definition, value);

        Assert.True(_store.CheckCacheAttrName(definition));
        Assert.Equal(value, _store.GetLuaAoiValue(kind, "A"));
        Assert.Equal(value, _store.GetLuaAoiValue(definition));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(65536, false)]
    [InlineData(-65536, false)]
    public void A_read_by_index_finds_only_the_definition_of_that_very_index(int offset, bool found)
    {
        using var world = new WorldBed();
        world.PutAttributes("Player", 10, ("Position", 1, "protoMsg"));
        byte[] raw = [1, 2, 3];
        _store.CacheProtoMap("Position", raw);

        // The definition sits at 10 + 1 = 11. The offsets of 65536 either way give 65547 and
        // -65525, whose low 16 bits are also 11, so a lookup that cut the index to 16 bits would
        // wrongly find it.
        Assert.Equal(found ? raw : null, _store.GetLuaAoiValue(11 + offset));
    }

    [Fact]
    public void A_64_bit_float_definition_stores_and_reads_a_32_bit_float()
    {
        _store.CacheValueByKey(Definition("Speed", "float64"), 2.25d);

        Assert.IsType<float>(_store.GetLuaAoiValue(Definition("Speed", "float64")));
        // 2.25 is exact in both widths, so the comparison needs no tolerance for the narrowing.
        Assert.Equal(2.25f, _store.GetFloatValue("Speed"));
    }

    [Fact]
    public void A_named_message_attribute_is_kept_decoded_and_others_keep_their_raw_bytes()
    {
        var drugs = new StorageDrugsMd().ToByteArray();
        byte[] raw = [1, 2, 3];

        _store.CacheProtoMap("StorageDrugs", drugs);
        _store.CacheProtoMap("Mystery", raw);

        Assert.IsType<StorageDrugsMd>(_store.GetProtoValue("StorageDrugs"));
        // Without a decoder the store keeps the very array it was given, so a caller that changes
        // the array later also changes the stored value.
        Assert.Same(raw, _store.GetProtoValue("Mystery"));
    }

    [Fact]
    public void Each_decoder_of_the_store_keeps_its_own_message_under_its_own_name()
    {
        // Messages and operations are paired by position, and the messages must also follow the
        // order of AttributeDecoders.Registered, since the last assert compares their types in
        // that order. A new decoder needs an entry in both arrays at the matching place.
        IMessage[] messages =
        [
            new StorageDrugsMd(), new ExtractaAmuletMD(), new PlayerGuildInfo(), new RiskLevelMD(), new BaseData(), new GVEBonus(),
            new TreMonID(), new TreasureData(), new WantTaskMD(), new GNGUserData(),
        ];
        Action<object?>[] operations =
        [
            _store.CacheStorageDrugs, _store.CacheExAmuletInfo, _store.CacheLGInfo, _store.CacheRiskInfo, _store.CacheWorldLineRewardData,
            _store.CacheGVEBonus, _store.CacheTreasureMonid, _store.CacheCurTreasure, _store.CacheWantTaskInfo, _store.CacheGNGData,
        ];

        for (int i = 0; i < operations.Length; i++)
        {
            operations[i](messages[i].ToByteArray());
        }

        Assert.Equal(AttributeDecoders.Registered.Select(pair => pair.Key), _store.protoAttrsFunMaps.Keys);
        Assert.Equal(messages.Select(m => m.GetType()), AttributeDecoders.Registered.Select(pair => _store.protoAttrsMaps[pair.Key]!.GetType()));
    }

    [Fact]
    public void A_decoder_put_into_the_stores_decoder_map_takes_the_writes_of_its_name()
    {
        object? handed = null;
        // A decoder in this map takes over the write completely. This one merely remembers the
        // value, so the store ends up with nothing under the name.
        _store.protoAttrsFunMaps["Mystery"] = value => handed = value;
        byte[] raw = [1, 2, 3];

        _store.CacheProtoMap("Mystery", raw);

        Assert.Same(raw, handed);
        Assert.False(_store.CheckCacheProtoMap("Mystery"));
    }

    [Fact]
    public void Bytes_that_do_not_decode_store_nothing_under_a_decoded_name()
    {
        _store.CacheProtoMap("GNGData", new byte[] { 0xFF, 0xFF, 0xFF });

        // The name is present although its value is null, so a positive presence check does not
        // promise a message that can be used.
        Assert.True(_store.CheckCacheProtoMap("GNGData"));
        Assert.Null(_store.GetProtoValue("GNGData"));
    }

    [Theory]
    [InlineData("Int32Value")]
    [InlineData("Uint32Value")]
    [InlineData("Int64Value")]
    [InlineData("Uint64Value")]
    [InlineData("FloatValue")]
    [InlineData("DoubleValue")]
    [InlineData("StringValue")]
    [InlineData("BoolValue")]
    [InlineData("MsgValue")]
    public void A_synced_value_replaces_the_stored_one_of_its_case_and_hands_that_one_to_the_previous_store(string valueCase)
    {
        var previous = new VitalSignAttrData();

        _store.Store("A", Synced(valueCase, 1), previous);
        Assert.False(_store.DiffersFromStored("A", Synced(valueCase, 1)));
        Assert.True(_store.DiffersFromStored("A", Synced(valueCase, 2)));
        // The first write had nothing to replace, so nothing was handed to the previous store.
        Assert.Null(Read(previous, valueCase));

        _store.Store("A", Synced(valueCase, 2), previous);

        // The expected values are read from fresh stores filled by the same entry, so one
        // comparison serves every case. For DoubleValue both sides come out of the float map.
        Assert.Equal(Read(Stored(valueCase, 1), valueCase), Read(previous, valueCase));
        Assert.Equal(Read(Stored(valueCase, 2), valueCase), Read(_store, valueCase));
    }

    [Fact]
    public void A_synced_message_under_a_decoded_name_is_kept_decoded_and_so_is_the_one_it_replaces()
    {
        var previous = new VitalSignAttrData();
        var first = new StorageDrugsMd();
        // The entry makes the first message differ from the empty second one, so the assert can
        // tell which of the two reached the previous store.
        first.Eitemid.Add(7);
        var value = new SyncBaseInfo { MsgValue = first.ToByteString() };

        _store.Store("StorageDrugs", value, previous);
        _store.Store("StorageDrugs", new SyncBaseInfo { MsgValue = new StorageDrugsMd().ToByteString() }, previous);

        Assert.Equal(first, Assert.IsType<StorageDrugsMd>(previous.GetProtoValue("StorageDrugs")));
        Assert.IsType<StorageDrugsMd>(_store.GetProtoValue("StorageDrugs"));
    }

    [Fact]
    public void Clearing_keeps_the_decoders()
    {
        _store.CacheProtoMap("GNGData", new GNGUserData().ToByteArray());
        _store.ClearAllCache();
        Assert.False(_store.CheckCacheProtoMap("GNGData"));

        // Had clearing dropped the decoder as well, this write would keep raw bytes and the type
        // check below would fail.
        _store.CacheProtoMap("GNGData", new GNGUserData().ToByteArray());

        Assert.IsType<GNGUserData>(_store.GetProtoValue("GNGData"));
    }

    [Fact]
    public void Typed_reads_convert_between_kinds_and_a_proto_read_is_always_the_default()
    {
        _store.CacheIntMap("Hp", 7);
        _store.CacheStrMap("Text", "12");
        // Hp now exists in both the int map and the message map. The maps are independent, so
        // reading it as Int still gives 7.
        _store.CacheProtoMap("Hp", new byte[] { 1 });

        Assert.Equal(7L, _store.GetAoiValue<long>(EnumAOIType.Int, "Hp"));
        Assert.Equal(12, _store.GetAoiValue<int>(EnumAOIType.String, "Text"));
        Assert.Equal("7", _store.GetAoiValue<string>(EnumAOIType.Int, "Hp"));
        // A message is stored under Hp, yet the typed read returns 0, so callers need
        // GetProtoValue to get at it.
        Assert.Equal(0, _store.GetAoiValue<int>(EnumAOIType.Proto, "Hp"));
        Assert.Equal(0, _store.GetAoiValue<int>(EnumAOIType.Int, "Absent"));
    }

    [Fact]
    public void Absent_names_read_as_defaults()
    {
        Assert.Equal(string.Empty, _store.GetStrValue("Name"));
        Assert.Null(_store.GetProtoValue("Position"));
        Assert.False(_store.GetBoolValue("Rocker"));
        Assert.Equal(0u, _store.GetUIntValue("Index"));
    }

    /// <summary>
    /// An absent name is compared as the default of its kind, so 0 is unchanged and 5 is changed.
    /// UpdateWithAttr with contrast is stricter: there a 0 that was never stored counts as a
    /// change.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void On_an_empty_store_a_default_value_counts_as_unchanged(int value, bool changed) =>
        Assert.Equal(changed, _store.GetValIsChanageByAttr(Definition("Hp", "int32"), value));

    [Fact]
    public void Floats_count_two_not_a_numbers_as_equal_and_bytes_compare_by_content()
    {
        _store.CacheFloatMap("F", float.NaN);
        _store.CacheProtoMap("B", new byte[] { 1, 2 });
        _store.CacheProtoMap("StorageDrugs", new StorageDrugsMd().ToByteArray());

        // With the == operator NaN differs from itself, and an unchanged NaN would be reported as
        // changed each time.
        Assert.False(_store.GetValIsChanageByAttr(Definition("F", "float32"), float.NaN));
        Assert.False(_store.GetValIsChanageByAttr(Definition("B", "protoMsg"), new byte[] { 1, 2 }));
        Assert.True(_store.GetValIsChanageByAttr(Definition("B", "protoMsg"), new byte[] { 1, 3 }));
        // The store holds the decoded message, not the bytes it came from, so this check reports
        // even identical bytes as changed.
        Assert.True(_store.GetValIsChanageByAttr(Definition("StorageDrugs", "protoMsg"), new StorageDrugsMd().ToByteArray()));
    }

    /// <summary>
    /// Neighbouring values of n must give different entries in each case. BoolValue takes true for
    /// 1 and false for 2, and the fractions 0.5 and 0.25 survive the step to a 32-bit float
    /// exactly.
    /// </summary>
    private static SyncBaseInfo Synced(string valueCase, int n) => valueCase switch
    {
        "Int32Value" => new() { Int32Value = n },
        "Uint32Value" => new() { Uint32Value = (uint)n },
        "Int64Value" => new() { Int64Value = n },
        "Uint64Value" => new() { Uint64Value = (ulong)n },
        "FloatValue" => new() { FloatValue = n + 0.5f },
        "DoubleValue" => new() { DoubleValue = n + 0.25 },
        "StringValue" => new() { StringValue = "v" + n },
        "BoolValue" => new() { BoolValue = n % 2 == 1 },
        _ => new() { MsgValue = ByteString.CopyFrom((byte)n, 9) },
    };

    private static VitalSignAttrData Stored(string valueCase, int n)
    {
        var store = new VitalSignAttrData();
        // Store accepts null for the previous store when there is nowhere to keep a replaced
        // value.
        store.Store("A", Synced(valueCase, n), null);
        return store;
    }

    // What the store holds under "A" in the map of the case; none when the map has no such name.
    private static object? Read(VitalSignAttrData store, string valueCase) => valueCase switch
    {
        "Int32Value" => store.CheckCacheIntMap("A") ? store.GetIntValue("A") : null,
        "Uint32Value" => store.CheckCacheUIntMap("A") ? store.GetUIntValue("A") : null,
        "Int64Value" => store.CheckCacheLongMap("A") ? store.GetLongValue("A") : null,
        "Uint64Value" => store.CheckCacheULongMap("A") ? store.GetULongValue("A") : null,
        "FloatValue" or "DoubleValue" => store.CheckCacheFloatMap("A") ? store.GetFloatValue("A") : null,
        "StringValue" => store.CheckCacheStrMap("A") ? store.GetStrValue("A") : null,
        "BoolValue" => store.CheckCacheBoolMap("A") ? store.GetBoolValue("A") : null,
        _ => store.GetProtoValue("A"),
    };

    [Fact]
    public void A_value_that_does_not_convert_fails_the_write_and_leaves_the_map_as_it_was()
    {
        var definition = Definition("Hp", "int32");
        _store.CacheIntMap("Hp", 3);

        // The exception reaches the caller, and the 3 read afterwards shows that conversion
        // happens before the map is touched.
        Assert.Throws<FormatException>(() => _store.CacheValueByKey(definition, "not a number"));

        Assert.Equal(3, _store.GetIntValue("Hp"));
    }
}

/*
 * Pins down which types GeneratedResolver has a formatter for, and the bytes those formatters
 * write. The coverage tests list types by reflection and ask the resolver about each through
 * Answers, then compare names and counts with fixed expectations. A null formatter means that the
 * type is left to the next resolver, so both answers and refusals are checked. The byte tests go
 * through MessagePackSerializer with ConfigMessagePack.Options and read the result back. Adding or
 * removing a covered type therefore means updating the expected names and totals here.
 */
using System.Reflection;
using MessagePack;
using MessagePack.Formatters;
using Vexa.Client.Config;
using SkillEditor;
using Vexa.Client.Tasks;
using Vexa.Client.Tasks.Task;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

[Collection(SharedStateCollection.Name)]
public sealed class GeneratedResolverTests
{
    /// <summary>
    /// GetFormatter takes its type as a generic argument, so a type known only at run time is asked
    /// about by closing FormatterOf over it. NonPublic and Static must match how FormatterOf is
    /// declared, or the lookup finds nothing.
    /// </summary>
    private static readonly MethodInfo Ask = typeof(GeneratedResolverTests).GetMethod(nameof(FormatterOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static object? FormatterOf<T>() => GeneratedResolver.Instance.GetFormatter<T>();

    /// <summary>
    /// The two nulls passed to Invoke are the missing target of a static method and its empty
    /// argument list. An exception inside the resolver would surface wrapped in a
    /// TargetInvocationException, not as false.
    /// </summary>
    private static bool Answers(Type type) => Ask.MakeGenericMethod(type).Invoke(null, null) is not null;

    /// <summary>
    /// The namespace must match exactly, so child namespaces are not included. IsPublic is false
    /// for nested types, which drops them too, and open generic types are dropped because they
    /// cannot be passed to Answers as they stand.
    /// </summary>
    private static Type[] TypesIn(string space) =>
        [.. typeof(GeneratedResolver).Assembly.GetTypes().Where(t => t.Namespace == space && t.IsPublic && !t.IsGenericTypeDefinition)];

    [Fact]
    public void Every_configuration_table_its_row_and_its_row_map_under_the_tables_key_are_answered()
    {
        var keys = new Dictionary<Type, int>();
        foreach (var table in TypesIn("VexaProjectDef").Where(t => t.Name.EndsWith("Data", StringComparison.Ordinal)))
        {
            // A table is recognised by a public dictionary field whose value type is named after
            // the table plus "Cell", as MarqueeItemDataCell is for MarqueeItemData.
            // SingleOrDefault throws if a table has two such fields.
            var map = table.GetFields().Select(f => f.FieldType)
                .SingleOrDefault(t => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>) && t.GetGenericArguments()[1].Name == table.Name + "Cell");
            // Types that merely end in Data, and tables the resolver does not answer, are skipped
            // here. The totals below catch a table that drops out this way.
            if (map is null || !Answers(table))
            {
                continue;
            }
            Assert.True(Answers(map.GetGenericArguments()[1]), table.Name);
            Assert.True(Answers(map), table.Name);
            var key = map.GetGenericArguments()[0];
            keys[key] = keys.GetValueOrDefault(key) + 1;
        }

        // 254 + 32 + 1 = 287, so the total also proves that no table uses a fourth key type.
        Assert.Equal(287, keys.Values.Sum());
        Assert.Equal(254, keys[typeof(int)]);
        Assert.Equal(32, keys[typeof(long)]);
        Assert.Equal(1, keys[typeof(string)]);
    }

    [Fact]
    public void The_skill_records_enumerations_and_the_arrays_and_lists_their_members_use_are_answered()
    {
        // Arrays and lists are then tried only for element types that are answered themselves.
        var answered = TypesIn("SkillEditor").Where(Answers).ToArray();
        string[] arrays = [.. answered.Where(t => Answers(t.MakeArrayType())).Select(t => t.Name).Order(StringComparer.Ordinal)];
        string[] lists = [.. answered.Where(t => Answers(typeof(List<>).MakeGenericType(t))).Select(t => t.Name).Order(StringComparer.Ordinal)];

        Assert.Equal(223, answered.Count(t => !t.IsEnum));
        Assert.Equal(55, answered.Count(t => t.IsEnum));
        Assert.Equal(["BattleProp", "BattleState", "BuffConfront", "EffectLabel", "EffectTypeHitEffect", "InputKey"], arrays);
        // The expected names are written in case-insensitive order, so the lists are sorted again
        // that way. In ordinal order BUFFUIShow would come before BuffLabel, because 'U' sorts
        // before 'u'.
        Assert.Equal(
            ["AddEffectFly", "AnimAndCondition", "AnimationJson", "AnimConditionTypeSerialize", "BattleProp", "BattleState", "BuffLabel", "BUFFUIShow",
             "BulletLabel", "CameraJson", "CameraShakeJson", "ChangeAnim", "ConsumeConfig", "CustomDictionary", "DamageType", "EffectData", "EffectJosn",
             "EffectTypeHitEffect", "EnumSkillSlotSpShow", "FXJson", "GlobalShowSerialize", "InputKey", "MonsterType", "OutputKey", "SkillCondition",
             "SkillLabel", "SoundJson", "SpTimeShowTypeEnum", "StageJson", "TalentAndSlot", "TriggerCondition", "UILabel"],
            lists.Order(StringComparer.OrdinalIgnoreCase));
    }

    /// <summary>
    /// In the filter below, the pattern's or binds tighter than &amp;&amp;, so the public,
    /// non-generic and Answers conditions apply to both namespaces. The two assemblies are joined
    /// without removing duplicates, so they must be different ones or each name would appear twice.
    /// </summary>
    [Fact]
    public void The_task_records_their_enumerations_and_the_lists_and_maps_they_use_are_answered_once_the_game_plugs_them_in()
    {
        // The condition kinds sit in the world project, below the records that store them.
        var answered = typeof(TaskMessagePackResolver).Assembly.GetTypes().Concat(typeof(Vexa.Client.Tasks.Task.ConditionType).Assembly.GetTypes())
            .Where(t => t.Namespace is "Vexa.Client.Tasks" or "Vexa.Client.Tasks.Task" && t.IsPublic && !t.IsGenericTypeDefinition && Answers(t))
            .ToArray();
        string[] records = [.. answered.Where(t => t.IsClass).Select(t => t.Name).Order(StringComparer.Ordinal)];
        string[] enumerations = [.. answered.Where(t => t.IsEnum).Select(t => t.Name).Order(StringComparer.Ordinal)];
        Type[] collections =
        [
            typeof(List<EffectJsonData>), typeof(List<JsonConditon>), typeof(List<TaskSubContionGroup>), typeof(List<TaskTargetBase>),
            typeof(Dictionary<uint, TaskConfigInfo>), typeof(Dictionary<uint, TaskTypeInfo>),
        ];

        Assert.Equal(
            ["EffectJsonData", "JsonConditon", "TaskBaseInfo", "TaskConditionInfo", "TaskConfigInfo", "TaskConfigs", "TaskFindPath", "TaskFinishInfo",
             "TaskSubContionGroup", "TaskTarget", "TaskTargetBase", "TaskTypeInfo", "TaskTypeJsonData"],
            records);
        Assert.Equal(["ConditionType", "E_FindPath", "E_FindType", "EffectTargetType", "FunctionType", "TaskClassifyType", "TaskPeriod", "TaskType"], enumerations);
        Assert.All(collections, t => Assert.True(Answers(t), t.ToString()));
        // 13 records, 8 enumerations and 6 collections make 27.
        Assert.Equal(27, records.Length + enumerations.Length + collections.Length);
    }

    /// <summary>
    /// MessagePack picks the shortest form by value: 7 fits in one byte, 300 is 0x012C and needs
    /// the two-byte marker CD, and -1 is the single byte FF. The cast values come back unchanged,
    /// as reading does not check them against the enumeration's names.
    /// </summary>
    [Theory]
    [InlineData(TaskClassifyType.Challenge, "07")]
    [InlineData((TaskClassifyType)300, "CD012C")]
    [InlineData((TaskClassifyType)(-1), "FF")]
    public void A_task_enumeration_goes_out_as_its_shortest_integer_and_reads_back_unchecked(TaskClassifyType value, string hex)
    {
        byte[] bytes = MessagePackSerializer.Serialize(value, ConfigMessagePack.Options);

        Assert.Equal(Convert.FromHexString(hex), bytes);
        Assert.Equal(value, MessagePackSerializer.Deserialize<TaskClassifyType>(bytes, ConfigMessagePack.Options));
    }

    [Theory]
    [InlineData(typeof(LanguageData))]
    [InlineData(typeof(LanguageCNData))]
    [InlineData(typeof(Dictionary<int, uint>))]
    [InlineData(typeof(Dictionary<string, uint>))]
    [InlineData(typeof(UIQueueToDefine))]
    [InlineData(typeof(UISeatType))]
    [InlineData(typeof(Dictionary<string, UIQueueCfgData>))]
    [InlineData(typeof(AssetsToDefine))]
    [InlineData(typeof(List<string>))]
    [InlineData(typeof(HashSet<string>))]
    [InlineData(typeof(List<BattleProp>))]
    [InlineData(typeof(InputKey[]))]
    public void A_type_of_the_games_families_is_answered(Type type) => Assert.True(Answers(type));

    /// <summary>
    /// An answered element type does not bring its collections along: BattleProp is answered as a
    /// list and an array but not as a set, and SkillLabel as a list but not as an array.
    /// </summary>
    [Theory]
    [InlineData(typeof(List<TriggerTypeEnumSerialize>))]
    [InlineData(typeof(SkillLabel[]))]
    [InlineData(typeof(HashSet<BattleProp>))]
    public void A_collection_no_skill_record_member_uses_is_left_to_the_next_resolver(Type type) => Assert.False(Answers(type));

    [Fact]
    public void A_record_gets_its_own_formatter_and_the_same_one_every_time()
    {
        var formatter = GeneratedResolver.Instance.GetFormatter<LanguageENData>();

        Assert.NotNull(formatter);
        Assert.EndsWith("LanguageENDataFormatter", formatter!.GetType().Name, StringComparison.Ordinal);
        // The same object must come back, so a formatter is not built anew for each request.
        Assert.Same(formatter, GeneratedResolver.Instance.GetFormatter<LanguageENData>());
    }

    [Fact]
    public void A_row_map_is_known_only_under_its_table_key_type()
    {
        Assert.NotNull(GeneratedResolver.Instance.GetFormatter<Dictionary<long, MarqueeItemDataCell?>>());
        // Only the key type differs from the line above. The row type is known, but this table is
        // keyed by long, so an int map is refused.
        Assert.Null(GeneratedResolver.Instance.GetFormatter<Dictionary<int, MarqueeItemDataCell?>>());
    }

    [Fact]
    public void Types_outside_the_game_are_left_to_the_next_resolver()
    {
        // Integer arrays are refused even though integer lists are answered.
        Assert.Null(GeneratedResolver.Instance.GetFormatter<int[]>());
        Assert.Null(GeneratedResolver.Instance.GetFormatter<List<float>>());
        Assert.Null(GeneratedResolver.Instance.GetFormatter<string>());
    }

    [Fact]
    public void The_integer_lists_get_the_list_formatter_and_keep_it()
    {
        Assert.IsType<ListFormatter<int>>(GeneratedResolver.Instance.GetFormatter<List<int>>());
        Assert.IsType<ListFormatter<long>>(GeneratedResolver.Instance.GetFormatter<List<long>>());
        Assert.Same(GeneratedResolver.Instance.GetFormatter<List<int>>(), GeneratedResolver.Instance.GetFormatter<List<int>>());
        Assert.Same(GeneratedResolver.Instance.GetFormatter<List<long>>(), GeneratedResolver.Instance.GetFormatter<List<long>>());
    }

    [Fact]
    public void An_integer_list_goes_out_as_an_array_of_shortest_integers_and_reads_back()
    {
        // The values need different widths: 1 and -1 take one byte each, 300 takes CD and two
        // bytes, and 70,000 is 0x00011170 and takes CE and four. The leading 94 marks an array of
        // four.
        List<int> ints = [1, -1, 300, 70_000];
        // -40 is below -32, the lowest value the one-byte form can hold, so it is written as D0
        // D8. 5,000,000,000 exceeds 32 bits and takes CF and eight bytes.
        List<long> longs = [-40, 5_000_000_000];

        byte[] intBytes = MessagePackSerializer.Serialize(ints, ConfigMessagePack.Options);
        byte[] longBytes = MessagePackSerializer.Serialize(longs, ConfigMessagePack.Options);

        Assert.Equal(Convert.FromHexString("9401FFCD012CCE00011170"), intBytes);
        Assert.Equal(Convert.FromHexString("92D0D8CF000000012A05F200"), longBytes);
        Assert.Equal(ints, MessagePackSerializer.Deserialize<List<int>>(intBytes, ConfigMessagePack.Options));
        Assert.Equal(longs, MessagePackSerializer.Deserialize<List<long>>(longBytes, ConfigMessagePack.Options));
        // A null list is written as nil, the byte C0, which stays distinct from an empty array.
        Assert.Equal([0xC0], MessagePackSerializer.Serialize<List<int>?>(null, ConfigMessagePack.Options));
    }

    [Fact]
    public void A_seat_is_written_as_a_single_integer_byte_and_read_back()
    {
        byte[] bytes = MessagePackSerializer.Serialize(UISeatType.Full, ConfigMessagePack.Options);

        Assert.Equal([0x05], bytes);
        Assert.Equal(UISeatType.Full, MessagePackSerializer.Deserialize<UISeatType>(bytes, ConfigMessagePack.Options));
    }
}

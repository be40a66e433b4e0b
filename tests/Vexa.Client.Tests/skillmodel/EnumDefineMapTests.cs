/*
 * Checks the option lists of EnumDefineMap against fixed counts, end values and order. The lists
 * are static fields that the tests fetch by reflection, so a renamed field, a changed field type
 * or a reordered declaration shows up here. Further cases tie the lists to the enums and to the
 * effect record classes made by EffectTypeDic.
 */
using SkillEditor;

namespace Vexa.Client.Tests.Skills;

[Collection(SharedStateCollection.Name)]
public sealed class EnumDefineMapTests
{
    /// <summary>
    /// The end values are those of the first and last positions, not the smallest and largest:
    /// _boolean starts at 1 and ends at 0.
    /// </summary>
    public static TheoryData<string, int, int, int> Lists => new()
    {
        // list, entries, first value, last value
        { nameof(EnumDefineMap._boolean), 2, 1, 0 },
        { nameof(EnumDefineMap._compoperator), 10, 1, 10 },
        { nameof(EnumDefineMap._hangpoint), 19, 0, 18 },
        { nameof(EnumDefineMap._triggerstageenum), 35, 101, 135 },
        { nameof(EnumDefineMap._triggertypeenum), 32, 1, 501 },
        { nameof(EnumDefineMap._globalshowtype), 24, 0, 1003 },
        { nameof(EnumDefineMap._skilltype), 0, 0, 0 },
        { nameof(EnumDefineMap._effecttype), 88, 1, 11001 },
        { nameof(EnumDefineMap._battlepropenum), 141, 3001, 3905 },
        { nameof(EnumDefineMap._effectlabel), 43, 1, 509901 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_list_holds_its_values_in_its_order(string list, int count, int first, int last)
    {
        // GetValue takes null because the field is static; a name without a public field fails on
        // this line.
        var entries = (IReadOnlyList<EnumOption>)typeof(EnumDefineMap).GetField(list)!.GetValue(null)!;

        Assert.Equal(count, entries.Count);
        // _skilltype is expected to be empty, and indexing its first or last entry would throw.
        if (count > 0)
        {
            Assert.Equal((first, last), (entries[0].Value, entries[^1].Value));
        }
    }

    [Fact]
    public void The_holder_has_67_lists_and_a_factory_for_each_of_the_88_kinds()
    {
        var lists = typeof(EnumDefineMap).GetFields().Where(f => f.FieldType == typeof(IReadOnlyList<EnumOption>)).ToList();

        Assert.Equal(67, lists.Count);
        Assert.Equal(88, EnumDefineMap.EffectTypeDic.Count);
        // Each factory is run, and its result's class name must be "EffectType" followed by the
        // key, so a key that prints as Damage has to yield an EffectTypeDamage.
        Assert.All(EnumDefineMap.EffectTypeDic, kind => Assert.Equal("EffectType" + kind.Key, kind.Value().GetType().Name));
        // The positions rest on the order in which reflection returns the fields, so a list
        // inserted before these two shifts them.
        Assert.Equal("_effecttype", lists[16].Name);
        Assert.Equal("_source", lists[17].Name);
    }

    [Fact]
    public void The_odd_values_stand_as_the_documents_have_them()
    {
        // The value 110511 occurs twice in the list, so code that keys the options by value must
        // allow for a duplicate.
        Assert.Equal(2, EnumDefineMap._effectlabel.Count(e => e.Value == 110511));
        Assert.Equal(EffectLabel.ZZHitAddBuff, SkillJsonText.Read<TriggerTypeEnumCurrEffectTag>("""{ "EffectTag": 110511 }""").EffectTag);
        Assert.DoesNotContain(EnumDefineMap._globalshowtype, e => e.Value == 8);
        Assert.False(Enum.IsDefined((GlobalShowType)8));
        Assert.Empty(Enum.GetValues<SkillType>());
        // The list is not sorted by value: 3350 comes before 3300, and the entry directly ahead of
        // 3300 is 3399.
        int resistance = EnumDefineMap._battlepropenum.ToList().FindIndex(e => e.Value == 3350);
        int enhancement = EnumDefineMap._battlepropenum.ToList().FindIndex(e => e.Value == 3300);
        Assert.True(resistance < enhancement);
        Assert.Equal(3399, EnumDefineMap._battlepropenum[enhancement - 1].Value);
        Assert.Equal("Onwer", TriggerTargetType.Onwer.ToString());
        Assert.Equal(1, (int)TriggerTargetType.Onwer);
    }

    [Fact]
    public void Three_captions_end_in_a_blank_that_belongs_to_them()
    {
        // The captions come out in field order and then list order, which the expected array
        // follows. Trimming one of the three would drop it from the result.
        var captions = typeof(EnumDefineMap).GetFields()
            .Where(f => f.FieldType == typeof(IReadOnlyList<EnumOption>))
            .SelectMany(f => (IReadOnlyList<EnumOption>)f.GetValue(null)!)
            .Select(e => e.Caption)
            .Where(caption => caption.EndsWith(' '));

        Assert.Equal(["地图让死就死BUFF ", "HUD血条上方 ", "3D血条上方 "], captions);
    }
}

/*
 * Covers the registry that links classes to numeric ids and short names. An id is the MurmurHash3
 * of the full name with seed 27, taken as a signed int. Registration fills three lookups, type to
 * id, id to type and name to classes, and the tests show how they can diverge after a clash or a
 * Clear. Since the registry is static, tests first remove the classes whose earlier state would
 * matter, and some put the registrations back at the end.
 */
using PolymorphicMessagePack;
using PolymorphicTests;
using SkillEditor;
using Vexa.Client.Tests.Config.Polymorphic.Fixtures;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Config.Polymorphic;

[Collection(SharedStateCollection.Name)]
public sealed class PolymorphicTypeMapperTests
{
    /// <summary>
    /// Hashes with the top bit set become negative ids: 0xD49FBD32 is -727728846 for BuffConfig,
    /// while 0x1A3F179D stays 440342429 for SkillConfig.
    /// </summary>
    [Theory]
    [InlineData(typeof(SkillConfig), 440342429)]
    [InlineData(typeof(BuffConfig), -727728846)]
    public void A_class_is_registered_under_the_signed_hash_of_its_full_name(Type type, int expected)
    {
        PolymorphicTypeMapper.Register(type);

        Assert.True(PolymorphicTypeMapper.TryGet(type, out int id));
        Assert.Equal(expected, id);
        Assert.True(PolymorphicTypeMapper.TryGet(expected, out var byId));
        Assert.Same(type, byId);
    }

    /// <summary>
    /// A changed count means that a listed class lost its registration, two ids met, or a full name
    /// changed and took its id along.
    /// </summary>
    [Fact]
    public void The_fixed_list_gives_204_distinct_ids_96_of_them_negative()
    {
        PolymorphicRegister.Register();

        var ids = SkillEditorClassNames.All.Select(name =>
        {
            Assert.True(PolymorphicTypeMapper.TryGet(SkillEditorClassNames.TypeOf(name), out int id), name);
            return id;
        }).ToList();

        Assert.Equal(204, ids.Distinct().Count());
        Assert.Equal(96, ids.Count(id => id < 0));
    }

    [Fact]
    public void Every_class_of_the_fixed_list_passes_the_scan_filter()
    {
        var refused = SkillEditorClassNames.All.Where(name => !PolymorphicTypeMapper.PassesScanFilter(SkillEditorClassNames.TypeOf(name)));

        Assert.Empty(refused);
    }

    /// <summary>
    /// Abstract classes and closed generics pass. An open generic is refused, and so is a class
    /// nested in one, because it too still lacks its type argument.
    /// </summary>
    [Theory]
    [InlineData(typeof(ScanPlain), true)]
    [InlineData(typeof(ScanAbstractBase), true)]
    [InlineData(typeof(ScanCallback), true)]
    [InlineData(typeof(ScanGeneric<int>), true)]
    [InlineData(typeof(ScanStructure), false)]
    [InlineData(typeof(ScanEnumeration), false)]
    [InlineData(typeof(IScanInterface), false)]
    [InlineData(typeof(ScanGeneric<>), false)]
    [InlineData(typeof(ScanGeneric<>.Nested), false)]
    [InlineData(typeof(ScanMessageHandler), false)]
    [InlineData(typeof(ScanAttribute), false)]
    public void The_scan_filter_takes_classes_and_skips_the_rest(Type type, bool passes) =>
        Assert.Equal(passes, PolymorphicTypeMapper.PassesScanFilter(type));

    [Fact]
    public void The_scan_skips_compiler_named_classes()
    {
        var compilerNamed = typeof(PolymorphicTypeMapper).Module.GetTypes().Where(type => type.IsClass && type.FullName!.Contains('<')).ToList();

        // Without this check the next one would pass on an empty list and prove nothing.
        Assert.NotEmpty(compilerNamed);
        Assert.DoesNotContain(compilerNamed, PolymorphicTypeMapper.PassesScanFilter);
    }

    [Fact]
    public void The_module_scan_registers_what_passes_the_filter_and_nothing_else()
    {
        // Both classes are removed first, so that what the assertions find can come only from the
        // scan.
        PolymorphicTypeMapper.UnRegister(typeof(ScanPlain));
        PolymorphicTypeMapper.UnRegister(typeof(ScanMessageHandler));

        PolymorphicTypeMapper.Register(typeof(ScanPlain).Module);

        Assert.True(PolymorphicTypeMapper.Contains(typeof(ScanPlain)));
        Assert.False(PolymorphicTypeMapper.Contains(typeof(ScanMessageHandler)));
    }

    /// <summary>
    /// The filter applies to the module scan and not to a direct call. The class is removed
    /// afterwards to keep it out of other tests.
    /// </summary>
    [Fact]
    public void A_skipped_class_can_still_be_registered_directly()
    {
        PolymorphicTypeMapper.Register(typeof(ScanMessageHandler));

        Assert.True(PolymorphicTypeMapper.TryGet(typeof(ScanMessageHandler), out int id));
        Assert.Equal(unchecked((int)MurmurHash3.Hash(typeof(ScanMessageHandler).FullName!, 27)), id);
        PolymorphicTypeMapper.UnRegister(typeof(ScanMessageHandler));
    }

    /// <summary>
    /// Two classes share the short name InputKey, and the lookup answers the first in registration
    /// order. Registering the SkillEditor one again moves it behind the other, so the
    /// TarnelNodeEditor one answers. Removing that one uncovers the SkillEditor entry, and removing
    /// this as well leaves nothing, so there was no duplicate.
    /// </summary>
    [Fact]
    public void Registering_a_class_again_leaves_one_entry_now_last_and_logs_nothing()
    {
        PolymorphicTypeMapper.UnRegister(typeof(SkillEditor.InputKey));
        PolymorphicTypeMapper.UnRegister(typeof(TarnelNodeEditor.InputKey));
        PolymorphicTypeMapper.Register<SkillEditor.InputKey>();
        PolymorphicTypeMapper.Register<TarnelNodeEditor.InputKey>();
        // Opened after the two first registrations, so it captures just the repeated one.
        using var log = new LogCapture();

        PolymorphicTypeMapper.Register<SkillEditor.InputKey>();

        Assert.Empty(log.TextsAt(LogLevel.Error));
        Assert.True(PolymorphicTypeMapper.TryGet("InputKey", typeof(object), out var first));
        Assert.Same(typeof(TarnelNodeEditor.InputKey), first);
        PolymorphicTypeMapper.UnRegister(typeof(TarnelNodeEditor.InputKey));
        Assert.True(PolymorphicTypeMapper.TryGet("InputKey", typeof(object), out var left));
        Assert.Same(typeof(SkillEditor.InputKey), left);
        PolymorphicTypeMapper.UnRegister(typeof(SkillEditor.InputKey));
        Assert.False(PolymorphicTypeMapper.TryGet("InputKey", typeof(object), out _));
    }

    /// <summary>
    /// The two full names hash to the same value, 0x58340BEE or 1479805934. The id then leads to
    /// the class registered last, but both types still lead to the id. The clash is logged and not
    /// thrown.
    /// </summary>
    [Fact]
    public void A_clash_logs_both_names_and_the_later_class_takes_the_id()
    {
        PolymorphicTypeMapper.UnRegister(typeof(Clash19395));
        PolymorphicTypeMapper.UnRegister(typeof(Clash269496));
        PolymorphicTypeMapper.Register<Clash19395>();
        using var log = new LogCapture();

        PolymorphicTypeMapper.Register<Clash269496>();

        var line = Assert.Single(log.TextsAt(LogLevel.Error));
        Assert.Equal("typemapper注册错误,不同类型,id相同PolymorphicTests.Clash19395  PolymorphicTests.Clash269496", line);
        Assert.True(PolymorphicTypeMapper.TryGet(1479805934, out var byId));
        Assert.Same(typeof(Clash269496), byId);
        Assert.True(PolymorphicTypeMapper.TryGet(typeof(Clash19395), out int first));
        Assert.True(PolymorphicTypeMapper.TryGet(typeof(Clash269496), out int second));
        Assert.Equal([0x58340BEE, 0x58340BEE], new[] { first, second });
    }

    /// <summary>
    /// The id entry goes with the earlier class although it points to the later one by then. The
    /// later class keeps its own entry from type to id.
    /// </summary>
    [Fact]
    public void Removing_the_earlier_class_of_a_clash_takes_the_shared_id_from_the_later_one_too()
    {
        PolymorphicTypeMapper.Register<Clash19395>();
        PolymorphicTypeMapper.Register<Clash269496>();

        PolymorphicTypeMapper.UnRegister(typeof(Clash19395));

        Assert.False(PolymorphicTypeMapper.Contains(typeof(Clash19395)));
        Assert.False(PolymorphicTypeMapper.TryGet(1479805934, out _));
        Assert.True(PolymorphicTypeMapper.TryGet(typeof(Clash269496), out int kept));
        Assert.Equal(1479805934, kept);
    }

    /// <summary>
    /// The base type itself counts as part of its hierarchy, and a failed lookup sets the out value
    /// to null.
    /// </summary>
    [Fact]
    public void By_name_the_lookup_keeps_to_the_base_types_hierarchy()
    {
        PolymorphicRegister.Register();

        Assert.True(PolymorphicTypeMapper.TryGet("BuffConfig", typeof(BaseConfig), out var derived));
        Assert.Same(typeof(BuffConfig), derived);
        Assert.True(PolymorphicTypeMapper.TryGet("BaseConfig", typeof(BaseConfig), out var itself));
        Assert.Same(typeof(BaseConfig), itself);
        Assert.False(PolymorphicTypeMapper.TryGet("BuffConfig", typeof(BaseShap), out var outside));
        Assert.Null(outside);
        Assert.False(PolymorphicTypeMapper.TryGet("NoSuchClass", typeof(object), out _));
    }

    /// <summary>
    /// The base type narrows the candidates that share a name. With object as the base every class
    /// fits, so the first registered one answers, which after the scan is the first in the module's
    /// type order that passes the filter.
    /// </summary>
    [Fact]
    public void A_short_name_of_several_namespaces_answers_the_one_in_the_base_types_hierarchy()
    {
        PolymorphicTypeMapper.RegisterCore();
        var firstScanned = typeof(PolymorphicTypeMapper).Module.GetTypes().First(type => type.Name == "EffectData" && PolymorphicTypeMapper.PassesScanFilter(type));

        Assert.True(PolymorphicTypeMapper.TryGet("EffectData", typeof(SkillEditor.EffectData), out var skillEffect));
        Assert.Same(typeof(SkillEditor.EffectData), skillEffect);
        Assert.True(PolymorphicTypeMapper.TryGet("EffectData", typeof(object), out var any));
        Assert.Same(firstScanned, any);
    }

    /// <summary>
    /// The name list survives, so a lookup by name still succeeds while lookups by type and by id
    /// fail.
    /// </summary>
    [Fact]
    public void Clear_forgets_every_class_by_id_and_type_and_keeps_the_names()
    {
        PolymorphicRegister.Register();

        PolymorphicTypeMapper.Clear();

        Assert.False(PolymorphicTypeMapper.Contains(typeof(BuffConfig)));
        Assert.False(PolymorphicTypeMapper.TryGet(typeof(BuffConfig), out _));
        Assert.False(PolymorphicTypeMapper.TryGet(-727728846, out _));
        Assert.True(PolymorphicTypeMapper.TryGet("BuffConfig", typeof(BaseConfig), out var byName));
        Assert.Same(typeof(BuffConfig), byName);
        // Restores the fixed list for later tests, which share the registry.
        PolymorphicRegister.Register();
    }

    [Fact]
    public void Missing_classes_and_names_are_refused()
    {
        // The cast selects the overload for a Type, since a bare null would also fit the one for a
        // Module.
        Assert.Throws<ArgumentNullException>(() => PolymorphicTypeMapper.Register((Type)null!));
        Assert.Throws<ArgumentNullException>(() => PolymorphicTypeMapper.Contains(null!));
        Assert.Throws<ArgumentNullException>(() => PolymorphicTypeMapper.TryGet(null!, typeof(object), out _));
        Assert.Throws<ArgumentNullException>(() => MurmurHash3.Hash((string)null!, 27));
    }
}

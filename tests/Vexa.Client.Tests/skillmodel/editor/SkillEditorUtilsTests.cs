/*
 * Tests the static SkillEditorUtils: its sound index read from a Wwise-style XML asset, deep
 * copying, JSON indenting, curve values and effect lengths. The sound tests place XML in a
 * ManualAssetLoader and call Init, which reads through AssetLoaders.Current. Both the loader and
 * the index are process-wide, so the constructor swaps the loader in and Dispose puts the former
 * one back and reads the index again. FakeSystem stands in for a particle system tree in the
 * length test.
 */
using SkillEditor;
using Vexa.Engine;

namespace Vexa.Client.Tests.Skills;

[Collection(SharedStateCollection.Name)]
public sealed class SkillEditorUtilsTests : IDisposable
{
    private const string Index = "audio/soundbanks/soundbanksinfo_android";
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the loader in use
    /// before it is replaced.
    /// </summary>
    private readonly IAssetLoader _previous = AssetLoaders.Current;
    private readonly ManualAssetLoader _loader = new();

    public SkillEditorUtilsTests() => AssetLoaders.Current = _loader;

    /// <summary>
    /// The asset has to be added before Init, because Init reads the index at once and treats an
    /// absent asset as an empty index.
    /// </summary>
    private void GiveIndex(string xml)
    {
        _loader.Add(Index, new TextAsset(Index, xml));
        SkillEditorUtils.Init();
    }

    [Fact]
    public void An_event_id_in_two_banks_keeps_the_first_and_id_0_stays_the_empty_sound()
    {
        // The first bank holds a comment that must be skipped, the second has no event list, and
        // the third repeats id 12. The first entry for 12 wins, and id 0 never replaces the empty
        // sound. Paths lose their leading backslash and use forward slashes:
        // \Events\Skill\Play_Hit becomes Events/Skill/Play_Hit.
        GiveIndex("""
            <SoundBanksInfo><SoundBanks>
              <SoundBank><IncludedEvents><!-- hits -->
                <Event Id="12" Name="Play_Hit" ObjectPath="\Events\Skill\Play_Hit" />
                <Event Id="0" Name="Play_Nothing" ObjectPath="\Events\Nothing" />
              </IncludedEvents></SoundBank>
              <SoundBank />
              <SoundBank><IncludedEvents><Event Id="12" Name="Play_Other" ObjectPath="\Events\Other" /></IncludedEvents></SoundBank>
            </SoundBanks></SoundBanksInfo>
            """);

        Assert.True(SkillEditorUtils.IsInit);
        Assert.Equal(["", "Events/Skill/Play_Hit"], SkillEditorUtils.GetSounds());
        Assert.Equal((12u, "Play_Hit"), SkillEditorUtils.GetEventID("Events/Skill/Play_Hit"));
        // The path of the dropped duplicate is unknown, and an unknown path answers the same as
        // the empty sound instead of throwing.
        Assert.Equal((0u, ""), SkillEditorUtils.GetEventID("Events/Other"));
        Assert.Equal((0u, ""), SkillEditorUtils.GetEventID(""));
        Assert.Equal((string.Empty, string.Empty), SkillEditorUtils.Infos[0]);
    }

    [Fact]
    public void A_malformed_id_leaves_the_index_unread_so_that_the_next_use_reads_it_again()
    {
        // The id x1 is not a number. Init must swallow the failure and leave IsInit false, which
        // lets a later use try again.
        GiveIndex("""<SoundBanksInfo><SoundBanks><SoundBank><IncludedEvents><Event Id="x1" Name="A" ObjectPath="\A" /></IncludedEvents></SoundBank></SoundBanks></SoundBanksInfo>""");

        Assert.False(SkillEditorUtils.IsInit);
    }

    [Fact]
    public void A_missing_index_counts_as_read_with_only_the_empty_sound()
    {
        SkillEditorUtils.Init();

        Assert.True(SkillEditorUtils.IsInit);
        Assert.Equal([""], SkillEditorUtils.Paths);
    }

    [Fact]
    public void A_deep_copy_holds_equal_values_and_none_of_the_originals_records()
    {
        var original = new BuffConfig { ID = 9001, States = [BattleState.ForbidMove], AddEffectFlys = [new AddEffectFly { Type = 2 }] };

        var copy = SkillEditorUtils.DeepCopy(original)!;

        Assert.Equal((9001, BattleState.ForbidMove, 2), (copy.ID, copy.States[0], copy.AddEffectFlys[0].Type));
        Assert.NotSame(original.AddEffectFlys[0], copy.AddEffectFlys[0]);
    }

    [Fact]
    public void A_deep_copy_keeps_the_fields_no_document_carries_and_shared_records_stay_shared()
    {
        var key = new OutputKey { Guid = "g-1" };
        // One record is listed twice, so the copy has to keep track of what it has already copied:
        // both places hold one new record, not two equal ones.
        var original = new List<OutputKey> { key, key };

        var copy = SkillEditorUtils.DeepCopy(original)!;

        Assert.Equal("g-1", copy[0].Guid);
        Assert.NotSame(key, copy[0]);
        Assert.Same(copy[0], copy[1]);
    }

    [Fact]
    public void Json_text_is_indented_by_four_spaces_and_one_that_parses_to_null_or_nothing_stays_as_it_is()
    {
        // Line endings are normalised because the indented text may use the platform's own.
        Assert.Equal("{\n    \"a\": 1\n}", SkillEditorUtils.ConvertJsonString("""{"a":1}""").ReplaceLineEndings("\n"));
        Assert.Equal("null", SkillEditorUtils.ConvertJsonString("null"));
        Assert.Equal("", SkillEditorUtils.ConvertJsonString(""));
        Assert.Equal(" \n ", SkillEditorUtils.ConvertJsonString(" \n "));
    }

    [Theory]
    [InlineData(MinMaxCurveMode.Constant, 1f)]
    [InlineData(MinMaxCurveMode.Curve, 5f)]
    [InlineData(MinMaxCurveMode.TwoCurves, 7f)]
    [InlineData(MinMaxCurveMode.TwoConstants, 2f)]
    [InlineData((MinMaxCurveMode)9, 0f)]
    public void A_min_max_value_is_read_by_its_mode(MinMaxCurveMode mode, float expected)
    {
        // Sampled at time 1. Curve runs from 3 at 0 to 7 at 2, giving 5 halfway; the two-value
        // modes take the maximum, so TwoCurves gives 7 and TwoConstants gives 2. The undefined
        // mode 9 falls back to 0.
        var curve = new MinMaxCurve(mode, Constant: 1f, ConstantMax: 2f, Curve: new Curve((0f, 3f), (2f, 7f)), CurveMax: new Curve((0f, 7f), (2f, 7f)));

        Assert.Equal(expected, SkillEditorUtils.GetMinMaxCurveValue(mode, curve, 1f));
    }

    [Fact]
    public void An_effects_real_length_is_the_latest_delay_and_life_of_its_drawn_child_systems()
    {
        var root = new FakeSystem(delay: 9, life: 9, drawn: true);
        // The drawn children end at 0.5 + 1 = 1.5 s and 0.2 + 2 = 2.2 s, so the answer is 2200 ms.
        // The root's 18 s and the undrawn child's 10 s would both be longer and must be left out.
        root.Children.AddRange([new FakeSystem(0.5f, 1f, true), new FakeSystem(0.2f, 2f, true), new FakeSystem(5f, 5f, false)]);

        Assert.Equal(2200, SkillEditorUtils.GetFxRootReallyDuration(root));
    }

    public void Dispose()
    {
        AssetLoaders.Current = _previous;
        // Init has to follow the loader's return; the other order would leave this test's sounds
        // in the static index.
        SkillEditorUtils.Init();
    }

    private sealed class FakeSystem(float delay, float life, bool drawn) : IParticleSystemInfo
    {
        public List<FakeSystem> Children { get; } = [];

        public float Duration => 1f;

        public MinMaxCurve StartDelay { get; } = new(MinMaxCurveMode.Constant, delay);

        public MinMaxCurve StartLifetime { get; } = new(MinMaxCurveMode.Constant, life);

        public bool HasEnabledRenderer => drawn;

        /// <summary>
        /// The system itself comes first in its own list, so the code under test has to leave the
        /// root out by itself.
        /// </summary>
        public IEnumerable<IParticleSystemInfo> GetSystemsInChildren() => Children.Prepend(this);
    }
}

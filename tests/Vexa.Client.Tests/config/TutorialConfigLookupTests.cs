/*
 * Covers when the configuration service reads the tutorial configuration, when it keeps it and
 * what it does with faulty input. A configuration that has steps is read once and kept, while an
 * empty one is replaced as soon as a readable document is there. The tests swap the document at
 * one address between reads of M_TutorialConfig and compare object identity to tell a kept object
 * from a new one.
 */
using Vexa.Client.Tasks.Tutorial;
using Vexa.Client.Tests.Resources;
using Vexa.Engine;

namespace Vexa.Client.Tests.Config;

/// <summary>The configuration service's tutorial configuration, as the tutorial module and the scripts ask it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TutorialConfigLookupTests : IDisposable
{
    /// <summary>
    /// A valid document without steps; it decodes into an object with an empty list, not into null.
    /// </summary>
    private const string Empty = """{ "list": {} }""";

    private readonly ConfigBed _bed = new();

    public TutorialConfigLookupTests() => TutorialDocuments.Plug();

    public void Dispose() => _bed.Dispose();

    private static byte[] Sample => File.ReadAllBytes(Path.Combine(ContentFolder.Path, "Config", "Guide", "TutorialConfig.json"));

    [Fact]
    public void The_sample_configuration_is_read_once_and_its_text_let_go()
    {
        // Nothing is there yet, so the answer is null, and that null is not remembered: the next
        // read finds the sample.
        Assert.Null(_bed.Data.M_TutorialConfig);

        _bed.Put(TutorialDocuments.ConfigAddress, Sample);
        var config = Assert.IsType<TutorialConfigList>(_bed.Data.M_TutorialConfig);

        Assert.Equal([1001, 1002, 1003], config.list.Keys);
        Assert.False(_bed.IsCached(TutorialDocuments.ConfigAddress));
        // A different document now lies at the address, so getting the same object back proves
        // that it is not read again.
        _bed.PutText(TutorialDocuments.ConfigAddress, Empty);
        Assert.Same(config, _bed.Data.M_TutorialConfig);
    }

    [Fact]
    public void A_configuration_without_steps_is_read_again_at_the_next_use()
    {
        _bed.PutText(TutorialDocuments.ConfigAddress, Empty);
        var empty = Assert.IsType<TutorialConfigList>(_bed.Data.M_TutorialConfig);
        Assert.Empty(empty.list);

        // With no new document put in between, the empty object itself is answered again; the
        // sample put next then replaces it.
        Assert.Same(empty, _bed.Data.M_TutorialConfig);
        _bed.Put(TutorialDocuments.ConfigAddress, Sample);

        Assert.Equal(3, Assert.IsType<TutorialConfigList>(_bed.Data.M_TutorialConfig).list.Count);
    }

    [Fact]
    public void A_document_that_does_not_read_keeps_what_was_there()
    {
        // Starts from an empty configuration because one with steps would not be read again, and
        // the broken text below would never be tried.
        _bed.PutText(TutorialDocuments.ConfigAddress, Empty);
        var before = _bed.Data.M_TutorialConfig;
        // The text breaks off inside the first step. The read fails with an error in the log, and
        // the earlier object stays.
        _bed.PutText(TutorialDocuments.ConfigAddress, """{ "list": { "1": """);

        Assert.Same(before, _bed.Data.M_TutorialConfig);
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), line => line.Contains("does not read", StringComparison.Ordinal));
    }

    [Fact]
    public void Steps_and_conditions_given_as_null_are_left_out_with_a_warning()
    {
        // Two nulls are dropped, step 7 and the first condition of step 8, which one warning
        // counts together as "2 entries". Step 8 stays with its remaining condition.
        _bed.PutText(TutorialDocuments.ConfigAddress, """
            { "list": { "7": null, "8": { "ID": 8, "TriggerConditions": [ null, { "ConditionType": 4, "SceneID": 10001 } ] } } }
            """);

        var config = Assert.IsType<TutorialConfigList>(_bed.Data.M_TutorialConfig);

        Assert.Equal([8], config.list.Keys);
        Assert.Equal(10001, Assert.Single(config.list[8].TriggerConditions).SceneID);
        Assert.Contains("2 entries", Assert.Single(_bed.Log.TextsAt(LogLevel.Warning)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_reads_the_tutorial_configuration_from_the_configuration_service()
    {
        _bed.Put(TutorialDocuments.ConfigAddress, Sample);
        using var lua = new LuaBed();

        // Returns the configuration and its list separately, so the checks below can show that the
        // script receives the service's own objects and not copies.
        var results = lua.Lua.DoString("local config = LocalDataManager.Instance.M_TutorialConfig return config, config.list");

        var config = Assert.IsType<TutorialConfigList>(results[0]);
        Assert.Same(_bed.Data.M_TutorialConfig, config);
        Assert.Same(config.list, results[1]);
    }
}

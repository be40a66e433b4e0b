/*
 * Checks the length bound on label texts written from Lua, both far above it and exactly at it.
 * The constructor builds a root holding one cell with a Text label and publishes root and cell as
 * globals. Scripts write through LabelAt, and the tests then inspect the labels and the warnings
 * caught by LogCapture.
 */
using SysUtils;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// The texts scripts write into labels live outside the script state's own memory bound, so each is held to a length far
/// above any real text: a script copying cells cannot park the game's memory in them.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScriptUIPartsTests : IDisposable
{
    private readonly LuaBed _bed = new();
    private readonly LogCapture _log = new();
    private readonly SceneObject _root = new("WindowRoot");
    private readonly SceneObject _cell = new("Cell");

    public ScriptUIPartsTests()
    {
        _cell.Transform.SetParent(_root.Transform);
        var text = new SceneObject("Text");
        text.AddComponent<Label>();
        text.Transform.SetParent(_cell.Transform);
        _bed.Lua.Globals["root"] = _root;
        _bed.Lua.Globals["cell"] = _cell;
    }

    public void Dispose()
    {
        _log.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// Child 0 is the template cell attached in the constructor, so copies start at index 1; with
    /// 20 copies ChildCount is 21 and the range covers 1 to 20.
    /// </summary>
    private IEnumerable<Label> CopiedLabels =>
        Enumerable.Range(1, _root.Transform.ChildCount - 1).Select(i => _root.Transform.GetChild(i).Find("Text")!.SceneObject.GetComponent<Label>()!);

    [Fact]
    public void Huge_texts_written_into_many_copied_labels_are_cut_to_the_bound_with_one_log_line()
    {
        _bed.Lua.DoString("""
            local big = string.rep("x", 8 * 1024 * 1024)
            for i = 1, 20 do
                local copy = ScriptCopies.Instantiate(cell, root.Transform)
                copy.Transform:LabelAt("Text").Value = big .. i
            end
            """);

        Assert.Equal(20, CopiedLabels.Count());
        Assert.All(CopiedLabels, label => Assert.Equal(ScriptUIParts.MostTextCharacters, label.Value.Length));
        // Twenty texts are cut, yet a single warning is expected, so a script looping over cells
        // does not flood the log.
        Assert.Single(_log.TextsAt(LogLevel.Warning), line => line.Contains("[ScriptUIParts]", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null expectation stands for the text of exactly the bound, which an attribute cannot
    /// build. That case passes only while the bound is 16384, and shows that the limit itself is
    /// allowed. Assigning nil reads back as an empty string.
    /// </summary>
    [Theory]
    [InlineData("x = 'Sword <color=#ff0000>12</color>'", "Sword <color=#ff0000>12</color>")]
    [InlineData("x = string.rep('a', 16384)", null)]
    [InlineData("x = nil", "")]
    public void A_text_within_the_bound_is_kept_whole_and_read_back(string chunk, string? expected)
    {
        // The appended text opens with an empty line, which keeps the chunk's assignment to the
        // global x apart from the statements that read it.
        var read = _bed.Lua.DoString(chunk + """

            local label = cell.Transform:LabelAt("Text")
            label.Value = x
            return label.Value
            """)[0];

        Assert.Equal(expected ?? new string('a', ScriptUIParts.MostTextCharacters), read);
        Assert.DoesNotContain(_log.TextsAt(LogLevel.Warning), line => line.Contains("[ScriptUIParts]", StringComparison.Ordinal));
    }
}

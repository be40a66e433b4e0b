/*
 * Checks two small list entries of the login windows, a line choice and a role label, each of
 * which fills its Text or Label child and shows or hides its own object according to the data
 * given. Each test builds that tiny tree itself under a headless host.
 */
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.UI.Login;

namespace Vexa.Client.Tests.App.Login;

[Collection(SharedStateCollection.Name)]
public sealed class LoginEntryTests
{
    /// <summary>
    /// The largest ulong must print in full. An id of 0 hides the entry at positions 0 and 2 but is
    /// shown as "0" at position -1.
    /// </summary>
    [Theory]
    [InlineData(7ul, 0, true, "7")]
    [InlineData(18446744073709551615ul, 3, true, "18446744073709551615")]
    [InlineData(0ul, -1, true, "0")]
    [InlineData(0ul, 0, false, "")]
    [InlineData(0ul, 2, false, "")]
    public void A_line_choice_shows_its_id_unless_the_id_is_zero_at_a_real_position(ulong lineId, int index, bool shown, string text)
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Line");
        var label = SceneTree.Node(root.Transform, "Text").AddComponent<Label>();
        var entry = root.AddComponent<SelectLineItem>();
        // Starting from the opposite state makes the test fail if the call leaves the visibility
        // untouched; the role label test does the same.
        root.SetActive(!shown);

        entry.InitSelectLineData(lineId, index);

        Assert.Equal(shown, root.ActiveSelf);
        Assert.Equal(text, label.Value);
        Assert.Equal(lineId, entry.M_lineId);
        Assert.Equal(index, entry.index);
    }

    [Theory]
    [InlineData("Ranged", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_role_label_shows_only_a_text(string? text, bool shown)
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Label");
        var label = SceneTree.Node(root.Transform, "Label").AddComponent<Label>();
        var entry = root.AddComponent<ItemRoleLabel>();
        root.SetActive(!shown);

        entry.InitItemRoleLabelInfo(text);

        Assert.Equal(shown, root.ActiveSelf);
        Assert.Equal(shown ? text : string.Empty, label.Value);
    }
}

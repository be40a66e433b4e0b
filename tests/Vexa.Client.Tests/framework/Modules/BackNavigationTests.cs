/*
 * Exercises the back navigation of ModuleManager. SendMessage_Stack_Internal opens one module over
 * another and pushes an entry with the module to return to, its value and the message. HideModule
 * pops that entry when the hidden module is the one on top, and sends the message to the module
 * underneath. CircleStackCount on the opened module counts its openings, and Journal records the
 * order in which modules were called. Each test gets its own ModuleManagerScope.
 */
using Vexa.Client.Framework;
using Name = Vexa.Client.Config.ModuleDef.Name;

namespace Vexa.Client.Tests.Framework.Modules;

[Collection(SharedStateCollection.Name)]
public sealed class BackNavigationTests : IDisposable
{
    private readonly ModuleManagerScope _scope = new();

    private ModuleManager Manager => _scope.Manager;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Leaves one entry on the stack, returning to LoginModule with "a", and a count of 1 on B. The
    /// journal is cleared last, so tests can compare its whole content with what they do next.
    /// </summary>
    private (BusinessModule A, BusinessModule B) OpenBOverA()
    {
        var a = Manager.CreateModule(Name.LoginModule, null)!;
        var b = Manager.CreateModule(Name.InterActionModule, null)!;
        Manager.SendMessage_Stack_Internal(Name.LoginModule, Name.InterActionModule, "a", "b", "Show");
        Journal.Entries.Clear();
        return (a, b);
    }

    [Fact]
    public void The_opened_module_gets_the_message_and_counts_the_opening()
    {
        var a = Manager.CreateModule(Name.LoginModule, null)!;
        var b = Manager.CreateModule(Name.InterActionModule, null)!;

        Manager.SendMessage_Stack_Internal(Name.LoginModule, Name.InterActionModule, "a", "b", "Show");

        // Only the last entry is checked, because creating the modules writes to the journal too.
        Assert.Equal("InterActionModule.Show(b)", Journal.Entries[^1]);
        Assert.Equal(1, b.CircleStackCount);
        Assert.Equal(0, a.CircleStackCount);
    }

    [Theory]
    [InlineData(null, "LoginModule.Show(a)")]
    [InlineData("x", "LoginModule.Show(x)")]
    public void Hiding_the_opened_module_hands_back_with_its_value_or_the_saved_one(string? hideValue, string expected)
    {
        var (_, b) = OpenBOverA();

        Manager.HideModule(Name.InterActionModule, hideValue);

        // Hiding with null hands back the "a" saved at opening, while "x" takes its place. The
        // hidden module is called before the one underneath.
        Assert.Equal([$"InterActionModule.Hide({hideValue})", expected], Journal.Entries);
        Assert.Equal(0, b.CircleStackCount);
    }

    [Fact]
    public void A_second_hide_hands_back_nothing_more()
    {
        OpenBOverA();

        Manager.HideModule(Name.InterActionModule, null);
        Manager.HideModule(Name.InterActionModule, null);

        Assert.Equal(["InterActionModule.Hide()", "LoginModule.Show(a)", "InterActionModule.Hide()"], Journal.Entries);
    }

    [Fact]
    public void A_hide_of_a_module_not_on_top_pops_nothing_but_lowers_its_count()
    {
        var (a, _) = OpenBOverA();
        // A was never opened over another module, so its count is set by hand to make the decrease
        // visible.
        a.CircleStackCount = 1;

        Manager.HideModule(Name.LoginModule, null);
        Manager.HideModule(Name.InterActionModule, null);

        Assert.Equal(0, a.CircleStackCount);
        // The hand-back after the second hide proves that hiding A left the entry on the stack.
        Assert.Equal(["LoginModule.Hide()", "InterActionModule.Hide()", "LoginModule.Show(a)"], Journal.Entries);
    }

    [Fact]
    public void Opening_an_absent_module_pushes_the_entry_but_sends_and_holds_nothing()
    {
        Manager.CreateModule(Name.LoginModule, null);
        Manager.SendMessage_Stack_Internal(Name.LoginModule, Name.InterActionModule, "a", "b", "Show");
        Journal.Entries.Clear();

        var b = Manager.CreateModule(Name.InterActionModule, null)!;
        // When it was opened, this module did not exist and could not be counted, so the count is
        // set by hand before the hide.
        b.CircleStackCount = 1;
        Manager.HideModule(Name.InterActionModule, null);

        Assert.Equal(["InterActionModule.Create()", "InterActionModule.Hide()", "LoginModule.Show(a)"], Journal.Entries);
    }

    [Fact]
    public void An_absent_module_to_return_to_is_not_pushed()
    {
        var b = Manager.CreateModule(Name.InterActionModule, null)!;

        Manager.SendMessage_Stack_Internal(Name.LoginModule, Name.InterActionModule, "a", "b", "Show");
        // LoginModule is created only now, so that it could receive a hand-back. Without it, the
        // missing journal entry would prove nothing about the stack.
        Manager.CreateModule(Name.LoginModule, null);
        Manager.HideModule(Name.InterActionModule, null);

        Assert.Equal(0, b.CircleStackCount);
        Assert.DoesNotContain("LoginModule.Show(a)", Journal.Entries);
    }

    [Fact]
    public void Release_all_keeps_the_stack_and_clearing_it_forgets_the_entries()
    {
        OpenBOverA();
        // The modules are released but the entry stays, and the hide below hands back to the newly
        // created LoginModule. The new B starts without the earlier opening, hence the count set
        // by hand.
        Manager.ReleaseAll();
        Manager.CreateModule(Name.LoginModule, null);
        var b = Manager.CreateModule(Name.InterActionModule, null)!;
        b.CircleStackCount = 1;
        Journal.Entries.Clear();

        Manager.HideModule(Name.InterActionModule, null);
        Assert.Equal(["InterActionModule.Hide()", "LoginModule.Show(a)"], Journal.Entries);

        // The previous hide used up the entry, so a fresh one is pushed to give ClearStackWindows
        // something to forget.
        Manager.SendMessage_Stack_Internal(Name.LoginModule, Name.InterActionModule, "a", "b", "Show");
        Journal.Entries.Clear();
        Manager.ClearStackWindows();
        Manager.HideModule(Name.InterActionModule, null);
        Assert.Equal(["InterActionModule.Hide()"], Journal.Entries);
    }
}

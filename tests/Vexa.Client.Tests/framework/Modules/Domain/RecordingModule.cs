/*
 * Turns the lifecycle calls and messages a module receives into journal lines prefixed with its
 * Name, so one ordered list can be compared across modules. The marked handlers differ in
 * visibility, parameters and outcome, and a message name that no handler carries ends in
 * OnModuleMessage.
 */
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Modules.Domain;

/// <summary>A native module that writes every call it gets into the journal.</summary>
public abstract class RecordingModule : BusinessModule
{
    public override void Create(object? args) => Journal.Add($"{Name}.Create({args})");

    public override void Release()
    {
        Journal.Add($"{Name}.Release");
        base.Release();
    }

    protected override void OnModuleMessage(string msg, object?[]? args) =>
        Journal.Add($"{Name}.OnModuleMessage({msg})");

    protected override void Show(object? arg) => Journal.Add($"{Name}.Show({arg})");

    protected override void Hide(object? newChangedObjForPrivate)
    {
        Journal.Add($"{Name}.Hide({newChangedObjForPrivate})");
        base.Hide(newChangedObjForPrivate);
    }

    [ModuleMessageHandler]
    public void OnOpen(string what) => Journal.Add($"{Name}.OnOpen({what})");

    [ModuleMessageHandler]
    protected void OnRefresh() => Journal.Add($"{Name}.OnRefresh");

    /// <summary>
    /// The default for count is not applied to messages: sending OnPick with one argument throws.
    /// </summary>
    [ModuleMessageHandler]
    public void OnPick(string what, int count = 1) => Journal.Add($"{Name}.OnPick({what}, {count})");

    [ModuleMessageHandler]
    public void OnFail(string why) => throw new InvalidOperationException(why);

    public void NotAHandler() => Journal.Add($"{Name}.NotAHandler");

    /// <summary>
    /// Private, yet a message of this name still reaches it because the attribute decides.
    /// </summary>
    [ModuleMessageHandler]
    private void Hidden() => Journal.Add($"{Name}.Hidden");
}

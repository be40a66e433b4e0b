using SGF;
using System.Reflection;
using Vexa.Client.Config;

namespace Vexa.Client.Framework;

/// <summary>
/// Base of the business modules. A module is addressed by module id through the module
/// manager, which creates it, sends it messages by name, shows, hides and releases it.
/// </summary>
public abstract class BusinessModule : Module
{
    private string? m_name;
    private EventTable? m_tblEvent;

    protected BusinessModule()
    {
    }

    protected BusinessModule(string name) => m_name = name;

    /// <summary>The module name; the short class name unless one was given.</summary>
    public string Name => m_name ??= GetType().Name;

    /// <summary>Free for the module's own use.</summary>
    public string? Title { get; set; }

    /// <summary>How often the module was opened over another one and has not handed back yet.</summary>
    public int CircleStackCount { get; set; }

    public ModuleEvent Event(string type) => GetEventTable().GetEvent(type);

    [ModuleMessageHandler]
    public override void Release()
    {
        m_tblEvent?.Clear();
        m_tblEvent = null;
        base.Release();
    }

    [ModuleMessageHandler]
    public virtual void Create(object? args)
    {
    }

    /// <summary>A message that no handler of the module answers; modules that answer names of their own override this.</summary>
    [ModuleMessageHandler]
    protected virtual void OnModuleMessage(string msg, object?[]? args)
    {
    }

    [ModuleMessageHandler]
    protected virtual void Show(object? arg)
    {
    }

    [ModuleMessageHandler]
    protected virtual void Hide(object? newChangedObjForPrivate) => BakeToStackCmd(newChangedObjForPrivate);

    protected EventTable GetEventTable() => m_tblEvent ??= new EventTable();

    internal void SetEventTable(EventTable table) => m_tblEvent = table;

    /// <summary>
    /// Calls the message handler of that name with the arguments as its parameters, or
    /// <see cref="OnModuleMessage"/> when the module declares no such handler. A failure of the
    /// handler, or arguments that do not fit it, reach the sender.
    /// </summary>
    internal void HandleMessage(string msg, object?[]? args)
    {
        var handler = ModuleMessageHandlers.Find(GetType(), msg);
        if (handler is null)
        {
            OnModuleMessage(msg, args);
            return;
        }
        var declared = handler.GetParameters();
        var parameters = declared.Length == 0
            ? null
            : args ?? throw new ArgumentNullException(nameof(args), $"Message {msg} to {Name} needs arguments.");
        handler.Invoke(this, BindingFlags.DoNotWrapExceptions, null, parameters, null);
    }

    /// <summary>The base hide step: hands control back to the module this one was opened over.</summary>
    protected void BakeToStackCmd(object? newChangedObjForPrivate)
    {
        var id = ModuleDef.GetModuleName(Name);
        if (CircleStackCount <= 0 || id == ModuleDef.Name.None)
        {
            return;
        }

        ModuleManager.Instance.OnNextStackHide(id, newChangedObjForPrivate);
        CircleStackCount--;
    }

    protected void Save<T>(string key, T value, string fileName) => SaveManager.Instance.Save(key, value, Name, fileName);

    protected T Load<T>(string key, string fileName) => SaveManager.Instance.Load<T>(key, Name, fileName);

    protected bool KeyExists(string key, string fileName) => SaveManager.Instance.KeyExists(key, Name, fileName);
}

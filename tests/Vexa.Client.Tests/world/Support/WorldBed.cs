using System.Text.Json;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.World.Support.Modules;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Support;

/// <summary>
/// A headless engine, fresh factories and configuration services, attribute documents of the test's choosing, an empty
/// world (no main player, no controllers, no tables) and the global events the entities raise recorded in order.
/// </summary>
internal sealed class WorldBed : IDisposable
{
    private readonly FactoryScope _factories = new();
    private readonly Action<string, object?> _autoBattle;
    private readonly Action<ulong, string, object?> _propChange;

    public WorldBed()
    {
        ResetWorld();
        _autoBattle = (name, value) => Events.Add(name + ":" + value);
        _propChange = (id, key, _) => Events.Add("OnPropChange:" + id + ":" + key);
        GlobalEvent.AutoBattleEvent.AddListener(_autoBattle);
        GlobalEvent.OnPropChange.AddListener(_propChange);
        ModuleDef.Init();
        NativeModuleRegistry.Register<VexaWorldModule>();
        NativeModuleRegistry.Register<ObjectInteractiveModule>();
        ModuleManager.Instance.Init(typeof(VexaWorldModule).Namespace!);
        ModuleManager.Instance.CreateModule(ModuleDef.Name.VexaWorldModule, null);
        ModuleManager.Instance.CreateModule(ModuleDef.Name.ObjectInteractiveModule, null);
        ListeningModule.Heard.Clear();
    }

    /// <summary>The view registry over the entity root's remove root (made here when the root came without one).</summary>
    public Transform InitViews()
    {
        var entityRoot = Vexa.Client.Resources.EntityRoot.Instance;
        entityRoot.RemoveRoot ??= new SceneObject("RemoveRoot");
        var root = entityRoot.RemoveRoot.Transform;
        ViewFactory.Init(root);
        return root;
    }

    /// <summary>A template whose root carries the component of that name, at the lower-cased address.</summary>
    public Template AddTemplate(string path, string component = nameof(TestView), params TemplateNode[] children)
    {
        var address = path.ToLowerInvariant();
        var template = new Template(address, new TemplateNode { Name = path, Components = [TemplateComponent.Of(component)], Children = children });
        Config.Loader.Add(address, template);
        return template;
    }

    /// <summary>The module messages the world and interactive-object modules got: "Module.method(arguments)".</summary>
    public List<string> ModuleMessages => ListeningModule.Heard;

    public HeadlessHost Host { get; } = new();

    public ConfigBed Config { get; } = new();

    /// <summary>The auto-battle events ("name:value") and property-change events, in the order they were raised.</summary>
    public List<string> Events { get; } = [];

    /// <summary>Puts an attribute document: each entry is (name, index, type).</summary>
    public void PutAttributes(string document, int startIndex, params (string Name, int Index, string Type)[] entries)
    {
        var props = entries.ToDictionary(e => e.Name, e => new { index = e.Index, type = e.Type, save = "0", desc = e.Name });
        Config.PutText("Config/AOIJson/" + document, JsonSerializer.Serialize(new { startIndex, props }));
    }

    /// <summary>The shipped attribute documents.</summary>
    public void PutShippedAttributes()
    {
        foreach (var name in new[] { "Player", "Item", "Battle", "TinyEntity", "GameState" })
        {
            Config.PutText("Config/AOIJson/" + name, File.ReadAllText(Path.Combine(ContentFolder.Path, "Config", "AOIJson", name + ".json")));
        }
    }

    /// <summary>The sample configuration tables.</summary>
    public void PutSampleTables()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentFolder.Path, "Config", "ExcelBytes"), "*.bytes"))
        {
            Config.PutTable(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
        }
    }

    /// <summary>A property list of named values (by the attribute definitions put in); a vector travels as its bytes.</summary>
    public static PropBaseSyncList Props(params (string Name, object Value)[] values)
    {
        var list = new PropBaseSyncList();
        foreach (var (name, value) in values)
        {
            var value1 = new SyncBaseInfo { Index = VexaProject.Service.LocalData.LocalDataManager.Instance.GetAttrPropIdxByName(name) };
            switch (value)
            {
                case int i: value1.Int32Value = i; break;
                case uint u: value1.Uint32Value = u; break;
                case long l: value1.Int64Value = l; break;
                case ulong ul: value1.Uint64Value = ul; break;
                case bool b: value1.BoolValue = b; break;
                case string text: value1.StringValue = text; break;
                case System.Numerics.Vector3 v: value1.MsgValue = new ProtoMsg.Vector3 { X = v.X, Y = v.Y, Z = v.Z }.ToByteString(); break;
                case IMessage message: value1.MsgValue = message.ToByteString(); break;
                default: throw new ArgumentException("No value kind for " + value.GetType().Name);
            }
            list.Prop.Add(value1);
        }
        return list;
    }

    public void Dispose()
    {
        GlobalEvent.AutoBattleEvent.RemoveListener(_autoBattle);
        GlobalEvent.OnPropChange.RemoveListener(_propChange);
        ModuleManager.Instance.ReleaseAll();
        ListeningModule.Heard.Clear();
        ViewFactory.Release();
        ResetWorld();
        Config.Dispose();
        _factories.Dispose();
        Host.Dispose();
    }

    private static void ResetWorld()
    {
        // The resource service lives for the process: loads and pools of an earlier test must not answer this one.
        Singletons.Forget<VexaProject.Service.Resource.ResourceFormalManager>();
        var world = GameManager.Instance;
        world.MainPlayerEnityId = 0;
        world.M_MainPlayerCtrlBase = null;
        world.m_mapEntityCtrlCopy.Clear();
        world.Context = null;
    }
}

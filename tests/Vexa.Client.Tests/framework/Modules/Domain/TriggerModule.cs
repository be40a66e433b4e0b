using Vexa.Client.Config;
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Modules.Domain;

/// <summary>Sends itself a message while it is being created.</summary>
public sealed class TriggerModule : RecordingModule
{
    public override void Create(object? args)
    {
        base.Create(args);
        ModuleManager.Instance.SendMessage(ModuleDef.Name.TriggerModule, "OnOpen", ["from create"]);
    }
}

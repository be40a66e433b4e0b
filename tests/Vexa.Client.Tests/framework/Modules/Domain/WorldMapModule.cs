using Vexa.Client.Framework;
using Vexa.Client.Config;

namespace Vexa.Client.Tests.Framework.Modules.Domain;

/// <summary>A module that tells the login module goodbye while it is released.</summary>
public sealed class WorldMapModule : RecordingModule
{
    public override void Release()
    {
        ModuleManager.Instance.SendMessage(ModuleDef.Name.LoginModule, "OnOpen", ["at release"]);
        base.Release();
    }
}

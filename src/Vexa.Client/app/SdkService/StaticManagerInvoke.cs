using SGF;
using Vexa.Engine;

namespace VexaProject.Service.SDK;

/// <summary>A scene component that wakes the SDK service when its scene object is made.</summary>
[TemplateComponent]
public sealed class StaticManagerInvoke : Component
{
    protected override void OnCreate() => Debuger.Internal_Log(SDKManager.Instance + "启动成功");
}

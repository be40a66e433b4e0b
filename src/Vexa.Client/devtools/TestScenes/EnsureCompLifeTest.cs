using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Logs the moments the engine calls a component: when it is created and when it starts.</summary>
[TemplateComponent]
public sealed class EnsureCompLifeTest : Component
{
    public const string Marker = "__________________";

    protected override void OnCreate() => PlatformLog.Info(Marker + nameof(OnCreate));

    protected override void OnStart() => PlatformLog.Info(Marker + nameof(OnStart));
}

using SGF;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Logs the moments the engine calls a component: when it is created and when it starts.</summary>
[TemplateComponent]
public sealed class EnsureCompLifeTest : Component
{
    public const string Marker = "__________________";

    protected override void OnCreate() => Debuger.Internal_Log(Marker + nameof(OnCreate));

    protected override void OnStart() => Debuger.Internal_Log(Marker + nameof(OnStart));
}

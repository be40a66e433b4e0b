/*
 * Logs lifecycle calls as errors and, through TestDestroy, queues two delayed steps: one destroys
 * the scene object, the later one reports which references then count as destroyed.
 */
using SGF;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Logs its start and its destruction, and checks after a delayed self-destruction what counts as destroyed.</summary>
[TemplateComponent]
public sealed class TestDestroyProbe : Component
{
    public List<int>? lists = [];

    protected override void OnStart() => Debuger.Internal_LogError("[Test] start");

    protected override void OnDestroy() => Debuger.Internal_LogError("[Test] " + nameof(OnDestroy));

    public void TestDestroy()
    {
        TestSandbox.DelayInvoker(0.1f, _ => SceneObject.Destroy(SceneObject), null);
        // The callback captures this component, so its fields stay readable after destruction; the
        // longer delay puts the check after the destroy request.
        TestSandbox.DelayInvoker(3f, _ =>
        {
            if (lists is null)
            {
                Debuger.Internal_LogError("[Test] list 销毁");
            }
            if (IsDestroyed)
            {
                Debuger.Internal_LogError("[Test] this 销毁");
            }
            if (SceneObject.IsDestroyed)
            {
                Debuger.Internal_LogError("[Test] transform 销毁");
            }
        }, null);
    }
}

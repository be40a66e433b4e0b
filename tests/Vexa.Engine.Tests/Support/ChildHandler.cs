using Vexa.Engine;

namespace Vexa.Engine.Tests.Support;

/// <summary>A component that, when disabled, does to an object below it what a pool does when it takes an object back.</summary>
public sealed class ChildHandler : Component
{
    public SceneObject? Child { get; set; }

    /// <summary>Where the child goes; null leaves it in place.</summary>
    public Transform? MoveTo { get; set; }

    public bool Hide { get; set; }

    protected override void OnDisable()
    {
        if (Child is null)
        {
            return;
        }
        if (Hide)
        {
            Child.SetActive(false);
        }
        if (MoveTo is not null)
        {
            Child.Transform.SetParent(MoveTo);
        }
    }
}

using SGF;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>A button that makes a copy of a remotely addressed box at a random point near the origin and logs its name.</summary>
[TemplateComponent]
public sealed class RemoteLoadTest : Component
{
    public const string Address = "RemoteBox123";

    public Button? btn;

    /// <summary>The copy made last.</summary>
    public SceneObject? Made { get; private set; }

    protected override void OnCreate() => btn?.OnClick.AddListener(OnClick);

    protected override void OnDestroy() => btn?.OnClick.RemoveListener(OnClick);

    /// <summary>Makes the copy in the background, at a random point inside the unit sphere, and logs its name. A failed load ends there.</summary>
    public void OnClick()
    {
        var at = RandomPoints.InsideUnitSphere();
        AssetLoaders.Current.Instantiate(Address).OnCompleted(operation =>
        {
            if (operation.Result is not SceneObject made)
            {
                return;
            }
            Made = made;
            made.Transform.Position = at;
            made.Transform.Rotation = System.Numerics.Quaternion.Identity;
            Debuger.Internal_Log(made.Name);
        });
    }
}

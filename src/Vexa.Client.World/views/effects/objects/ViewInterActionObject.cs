using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>The view of an object the player interacts with: an object view that adds nothing of its own.</summary>
[TemplateComponent]
public class ViewInterActionObject : ViewObjectNormal
{
    public override void Create(EntityObject entity) => base.Create(entity);

    public override void Release() => base.Release();
}

using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Support;

/// <summary>A view that writes what it is made for and when it is released.</summary>
[TemplateComponent]
public sealed class TestView : ViewObject
{
    public List<string> Calls { get; } = [];

    public EntityObject? Entity { get; private set; }

    public override void Create(EntityObject entity)
    {
        Entity = entity;
        Calls.Add("create");
    }

    public override void Create(EntityObject entity, string modelPath)
    {
        Entity = entity;
        Calls.Add("create " + modelPath);
    }

    public override void Release()
    {
        Entity = null;
        Calls.Add("release");
    }
}

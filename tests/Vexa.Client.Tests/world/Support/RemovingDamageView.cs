using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Support;

/// <summary>A floating-number display that removes its number while binding it, as one does that finds no unit to stand over.</summary>
[TemplateComponent]
public sealed class RemovingDamageView : Component, IDamageDisplay
{
    public float Alpha { get; set; }

    public void BindDamageEntity(DamageEntity entity) => entity.OnRemove();

    public void Reset()
    {
    }
}

using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>A glare component of unit templates with a direction; it has no view behaviour, so binding it is refused.</summary>
[TemplateComponent]
public sealed class VVitalGlare : ViewModel
{
    public GlareDirection direction;

    public override void Create(EntityObject entity) => throw new NotImplementedException("A glare component shows no entity.");

    public override void Release() => throw new NotImplementedException("A glare component shows no entity.");
}

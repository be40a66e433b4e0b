using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Support;

/// <summary>A floating-number display that writes what it is bound to.</summary>
[TemplateComponent]
public sealed class TestDamageView : Component, IDamageDisplay
{
    public float Alpha { get; set; }

    public List<ulong> BoundIndexes { get; } = [];

    public int Resets { get; private set; }

    public void BindDamageEntity(DamageEntity entity) => BoundIndexes.Add(entity.Index);

    public void Reset() => Resets++;
}

using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Support;

/// <summary>An entity object that counts its releases and disposals.</summary>
internal class CountingEntity : EntityObject
{
    public int Releases { get; private set; }

    public int Disposals { get; private set; }

    public override void Release()
    {
        Releases++;
        base.Release();
    }

    public override void Dispose() => Disposals++;
}

/// <summary>A second entity kind, for pool keys.</summary>
internal sealed class OtherEntity : CountingEntity;

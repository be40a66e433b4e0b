namespace Vexa.Engine;

/// <summary>A loaded piece of game content, known by its address.</summary>
public abstract class Asset
{
    protected Asset(string address) => Address = address;

    /// <summary>The lower-case address the asset was loaded from.</summary>
    public string Address { get; }

    public override string ToString() => $"{GetType().Name}({Address})";
}

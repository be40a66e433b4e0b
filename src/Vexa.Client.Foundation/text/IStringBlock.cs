namespace Vexa.Client.Text;

/// <summary>
/// A scope of pooled strings: the strings taken while it is current go back to their pools when it is disposed.
/// </summary>
public interface IStringBlock : IDisposable
{
    /// <summary>Takes a string out of the block so that its end leaves it alone; the caller then disposes it.</summary>
    bool Remove(UString str);
}

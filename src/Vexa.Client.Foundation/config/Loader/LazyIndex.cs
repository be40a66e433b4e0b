using System.Collections;

namespace Vexa.Client.Config;

/// <summary>
/// An index derived from table rows: built at its first read and built again while it holds nothing, so a
/// table whose document arrives later is still indexed.
/// </summary>
internal sealed class LazyIndex<T>
    where T : class, ICollection
{
    private readonly Func<T> _build;
    private T? _index;

    public LazyIndex(Func<T> build) => _build = build;

    public T Value
    {
        get
        {
            if (_index is not { Count: > 0 })
            {
                _index = _build();
            }

            return _index;
        }
    }

    /// <summary>Builds the index again from the rows as they are now.</summary>
    public void Rebuild() => _index = _build();
}

using System.Buffers;

namespace Vexa.Client.Framework;

/// <summary>
/// Arrays rented from and returned to the process-wide shared pool of their element type.
/// A rented array may be longer than asked for and holds whatever its last user left in it.
/// Safe from any thread.
/// </summary>
public static class ShareArrayPool<T>
{
    public static T[] Rent(int size) => ArrayPool<T>.Shared.Rent(size);

    public static void Return(T[] shareArray) => ArrayPool<T>.Shared.Return(shareArray, clearArray: false);
}

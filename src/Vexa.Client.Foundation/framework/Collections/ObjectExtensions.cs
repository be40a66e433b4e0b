namespace Vexa.Client.Framework;

public static class ObjectExtensions
{
    /// <summary>Raises a null-reference error carrying <paramref name="message"/> when <paramref name="o"/> is missing.</summary>
    public static void ThrowIfNull(this object? o, string message)
    {
        if (o == null)
        {
            throw new NullReferenceException(message);
        }
    }
}

namespace Vexa.Client.Framework;

/// <summary>A write into a <see cref="BoundedStream"/> would pass its bound.</summary>
internal sealed class StreamFullException : IOException;

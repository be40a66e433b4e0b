namespace Vexa.Engine;

/// <summary>A point on a track at a time in seconds.</summary>
public interface IMarker
{
    double Time { get; }
}

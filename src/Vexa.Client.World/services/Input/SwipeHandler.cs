using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>A swipe moved to a screen point, so many seconds after it started.</summary>
public delegate void SwipeHandler(Vector3 position, float holdtime);

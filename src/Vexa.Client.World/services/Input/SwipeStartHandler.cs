using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>A swipe started at a screen point.</summary>
public delegate void SwipeStartHandler(Vector3 position);

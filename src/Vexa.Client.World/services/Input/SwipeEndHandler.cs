using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>A swipe ended at a screen point.</summary>
public delegate void SwipeEndHandler(Vector3 position);

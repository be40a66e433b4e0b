using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>A second tap within half a second, at a screen point.</summary>
public delegate void DoubleTapHandler(Vector3 position);

using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>A press ended at a screen point.</summary>
public delegate void OnUpHandler(Vector3 position);

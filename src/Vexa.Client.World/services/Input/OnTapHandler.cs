using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>A tap at a screen point.</summary>
public delegate void OnTapHandler(Vector3 position);

using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>A two-finger gesture ended with its fingers at these screen points.</summary>
public delegate void OnDoubleFingersEndHandler(Vector3 finger1Position, Vector3 finger2Position);

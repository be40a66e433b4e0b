using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>A two-finger gesture started with its fingers at these screen points.</summary>
public delegate void OnDoubleFingersStartHandler(Vector3 finger1Position, Vector3 finger2Position);

using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>A two-finger gesture moved, so many seconds after it started.</summary>
public delegate void OnDoubleFingersMoveHandler(Vector3 finger1Position, Vector3 finger2Position, float time);

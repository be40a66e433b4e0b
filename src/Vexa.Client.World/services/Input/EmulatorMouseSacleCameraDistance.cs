using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>An emulator mouse point that would set the camera distance.</summary>
public delegate void EmulatorMouseSacleCameraDistance(Vector3 position);

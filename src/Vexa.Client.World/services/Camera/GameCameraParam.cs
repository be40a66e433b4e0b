using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>One preset view of the player camera: its local Euler angles in degrees and its distance in metres.</summary>
public record struct GameCameraParam(Vector3 AngleV3, float Distance);

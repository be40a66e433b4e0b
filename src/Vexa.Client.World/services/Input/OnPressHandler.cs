using System.Numerics;

namespace Vexa.Client.Services;

/// <summary>A press held at a screen point for so many seconds.</summary>
public delegate void OnPressHandler(Vector3 position, float holdtime);

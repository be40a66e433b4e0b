using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>One static shadow caster drawn into the static atlas: its mesh, material and placement.</summary>
public sealed record RendererData(object mesh, Material? material, Matrix4x4 matrix);

using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Static shadow casters of one mesh and material drawn instanced into the static atlas.</summary>
public sealed record GPUInstanceData(object mesh, Material material, Matrix4x4[] matrices);

using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The materials a renderer draws with outside any status look.</summary>
public readonly record struct NormalMat(Material? outLineMat, Material? normalMat);

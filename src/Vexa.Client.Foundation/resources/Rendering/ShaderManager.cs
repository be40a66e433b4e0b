using Vexa.Client.Framework;
using Vexa.Engine;

namespace VexaProject.Service.Shader;

/// <summary>Finds the engine's shaders by name for the rendering features.</summary>
public sealed class ShaderManager : ServiceModule<ShaderManager>
{
    /// <summary>The engine's shader of that name, or null when the engine has none.</summary>
    public Vexa.Engine.Shader? Find(string shaderName) => Vexa.Engine.Shader.Find(shaderName);
}

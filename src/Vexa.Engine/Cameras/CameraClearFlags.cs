namespace Vexa.Engine;

/// <summary>What a camera's picture starts from before the world is drawn.</summary>
public enum CameraClearFlags
{
    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>The sky of the world.</summary>
    Skybox,

    /// <summary>Nothing: the camera draws over what its target already holds, colour and depth alike.</summary>
    Nothing,
}

namespace Vexa.Client.Services;

/// <summary>The interrupt rule of a camera effect request.</summary>
public interface IInterruptCameraFx
{
    bool IsInterrupt { get; set; }
}

namespace Vexa.Client.Skills;

/// <summary>The camera-move settings of a global show.</summary>
public class GlobalShowGlobal_CameraMove
{
}

namespace Vexa.Client.UI;

/// <summary>Where a model stands in the UI 3D world.</summary>
public enum ThreeDModelPos
{
    None = 0,
    Front = 1,
    Back = 2,
    Raw = 3,
}

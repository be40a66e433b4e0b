using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>What the graphics settings page asks of the application root: the quality tiers, and the camera smoothing.</summary>
public interface IGraphSettingTiers
{
    void UseLowestLevelSetting();

    void UseLowLevelSetting();

    void UseMiddleLevelSetting();

    void UseHighLevelSetting();

    void SettingCameraAA(bool msaa, AntialiasingMode mode, AntialiasingQuality quality);
}

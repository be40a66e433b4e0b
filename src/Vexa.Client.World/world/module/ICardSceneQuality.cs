using Vexa.Client.Config;

namespace Vexa.Client.World;

/// <summary>What the card-draw scene asks of the graphics quality: the topmost tier while it shows, a saved level's tier after.</summary>
public interface ICardSceneQuality
{
    void UseHighHighHighLevelSetting();

    void SetQualityLevel(MachineQualityLevel level);
}

namespace Vexa.Client.App;

/// <summary>What a loading screen asks of the graphics quality: raised while it loads, the tier's own level afterwards.</summary>
public interface ILoadingQuality
{
    void LoadingQualitySetting();

    void RefQualitySetting();
}

namespace GameDLL;

/// <summary>Where a shader-variant run stands.</summary>
public enum Stage
{
    Sleep = 0,
    Normal = 1,
    PrepareInstancing = 2,
    Instancing = 3,
    Finished = 4,
}

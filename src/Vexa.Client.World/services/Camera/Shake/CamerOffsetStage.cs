namespace Vexa.Client.Services;

/// <summary>The stage of a camera offset or zoom move: out, hold, back.</summary>
public enum CamerOffsetStage
{
    None = 0,
    In = 1,
    Stage = 2,
    Out = 3,
}

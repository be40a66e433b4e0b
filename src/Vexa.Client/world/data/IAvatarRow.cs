namespace Vexa.Client.World;

/// <summary>The columns of an avatar row that the entities read.</summary>
public interface IAvatarRow
{
    int ModelId { get; }

    /// <summary>Model scaling in percent.</summary>
    int ModelScaling { get; }

    /// <summary>The folder of the avatar's effects.</summary>
    string? EffectsPath { get; }

    /// <summary>The avatar's sound bank; may be empty.</summary>
    string? SoundBank { get; }

    /// <summary>The key of the avatar's model-animation row; 0 without one.</summary>
    int BaseAnims { get; }
}

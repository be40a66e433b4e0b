namespace Vexa.Client.Views;

/// <summary>The global show type of a buff show; the skill data numbers them, the stacks only compare them.</summary>
public enum GlobalShowType
{
    None = 0,

    /// <summary>Edge light: rim width and colour and the main colour of the toon materials.</summary>
    BUFF_ChangeColorShader = 10,

    /// <summary>Translucency: the alpha and render queue of the toon materials.</summary>
    BUFF_TransChange = 16,
}

namespace Vexa.Client.UI;

/// <summary>One configured show animation: its kind, its key and the parameter block of that kind.</summary>
public sealed class AnimShowTypeSerialize
{
    private static readonly IReadOnlyList<KeyValuePair<string, AnimType>> animshowtype =
    [
        new("缩放", AnimType.Scale),
        new("闪烁", AnimType.Fade),
        new("本地移动", AnimType.LocalMove),
    ];

    public AnimType GlobalShowType;
    public string AnimKey = string.Empty;
    public ScaleParam SpecialScale = new();
    public AlphaParam SpecialFade = new();
    public LocalMoveParam SpecialLocalMove = new();

    /// <summary>The kinds offered when the entry is edited.</summary>
    public static IReadOnlyList<KeyValuePair<string, AnimType>> _globalshowtype() => animshowtype;

    public bool ShouldSerializeAnim_Scale() => GlobalShowType == AnimType.Scale;

    public bool ShouldSerializeAnim_Fade() => GlobalShowType == AnimType.Fade;

    public bool ShouldSerializeAnim_LocalMove() => GlobalShowType == AnimType.LocalMove;

    /// <summary>The block of the entry's kind; none for <see cref="AnimType.None"/>.</summary>
    public AnimBaseParam? Block => GlobalShowType switch
    {
        AnimType.Scale => SpecialScale,
        AnimType.Fade => SpecialFade,
        AnimType.LocalMove => SpecialLocalMove,
        _ => null,
    };
}

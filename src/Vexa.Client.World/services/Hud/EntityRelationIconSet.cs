/*
 * Picks the look of an overhead bar from four shared, immutable sprite sets built once, so a
 * lookup through Of allocates nothing and several relations answer the same instance.
 */
namespace Vexa.Client.Services;

/// <summary>The sprite names of one look of an overhead bar: background, background while targeted, fill, target arrow and circle.</summary>
public sealed record EntityRelationIconSet(string hpBg, string hpBgCheck, string hp, string checkArrow, string checkCircle)
{
    /// <summary>
    /// Also the look for None, so a unit without a relation appears hostile. The five arguments are
    /// all strings, so a swapped pair still compiles.
    /// </summary>
    private static readonly EntityRelationIconSet Hostile = new("Hud_Progress_Bg1", "Hud_Progress_Bg1s", "Hud_Progress_06", "Hud_Locking_Arrow03", "Hud_Locking_bg03");
    /// <summary>
    /// Elites and bosses differ from Hostile in backgrounds and fill only; the target arrow and
    /// circle are the same.
    /// </summary>
    private static readonly EntityRelationIconSet Strong = new("Hud_Progress_Bg3", "Hud_Progress_Bg3s", "Hud_Progress_02", "Hud_Locking_Arrow03", "Hud_Locking_bg03");
    /// <summary>
    /// Shares Hostile's backgrounds, so only fill, arrow and circle tell the two apart.
    /// </summary>
    private static readonly EntityRelationIconSet Friendly = new("Hud_Progress_Bg1", "Hud_Progress_Bg1s", "Hud_Progress_04", "Hud_Locking_Arrow04", "Hud_Locking_bg04");
    /// <summary>
    /// Covers the main player's summons and partners too: SummonMainPlayer gets the fill
    /// Hud_Progress_05.
    /// </summary>
    private static readonly EntityRelationIconSet Own = new("Hud_Progress_Bg1", "Hud_Progress_Bg1s", "Hud_Progress_05", "Hud_Locking_Arrow01", "Hud_Locking_bg01");

    /// <summary>The set of a relation; null for a value outside the table.</summary>
    public static EntityRelationIconSet? Of(E_EntityRelationType relation) => relation switch
    {
        E_EntityRelationType.None or E_EntityRelationType.MonsterNormal or E_EntityRelationType.PlayerOtherHostility
            or E_EntityRelationType.SummonOtherHostility or E_EntityRelationType.PartnerOtherHostility => Hostile,
        E_EntityRelationType.MonsterElite or E_EntityRelationType.MonsterBoss => Strong,
        E_EntityRelationType.MonsterOtherFriendly or E_EntityRelationType.NPC or E_EntityRelationType.PlayerOtherFriendly
            or E_EntityRelationType.SummonOtherFriendly or E_EntityRelationType.PartnerOtherFriendly => Friendly,
        E_EntityRelationType.PlayerMain or E_EntityRelationType.SummonMainPlayer or E_EntityRelationType.PartnerMainPlayer => Own,
        _ => null,
    };
}

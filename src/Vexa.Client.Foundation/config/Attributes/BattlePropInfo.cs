/*
 * Holds one settable slot per attribute of the "Battle" document and lists the slots as pairs of
 * name and entry. AttributeDefinitions asks for the list through BattleInfo.props when it builds
 * its index map, and AttributeIndexMap.Add walks it to give each entry a 16-bit key. The property
 * name is itself the lookup name, because each pair takes it through nameof. Null slots are passed
 * on as they are, and the map skips them. The slots must be filled before the first lookup, since
 * a map that holds entries is not built again.
 */
namespace Vexa.Client.Config;

/// <summary>The entries of the "Battle" attribute document (the combat attributes of living units), one per attribute; null where the document has none.</summary>
public class BattlePropInfo
{
    /// <summary>
    /// An attribute needs two things here: a property, and a matching yield in Attributes(). The
    /// compiler does not tie them together. A property without its yield can hold an entry, but the
    /// index map never sees it, so neither its index nor its name is found through this document.
    /// </summary>
    public VitalSignAOIAttrs? Atk { get; set; }
    public VitalSignAOIAttrs? Defence { get; set; }
    public VitalSignAOIAttrs? MDefence { get; set; }
    /// <summary>
    /// The slot holds the definition of the attribute (index, type, save and desc are what the map
    /// copies), not the amount a unit has. Hp, TruthHp and curHp are three separate attributes,
    /// each with its own entry and key.
    /// </summary>
    public VitalSignAOIAttrs? Hp { get; set; }
    public VitalSignAOIAttrs? Mp { get; set; }
    public VitalSignAOIAttrs? RecHp { get; set; }
    public VitalSignAOIAttrs? RecMp { get; set; }
    public VitalSignAOIAttrs? AtkRate { get; set; }
    public VitalSignAOIAttrs? DefRate { get; set; }
    public VitalSignAOIAttrs? MDefRate { get; set; }
    public VitalSignAOIAttrs? HpRate { get; set; }
    public VitalSignAOIAttrs? HitLv { get; set; }
    public VitalSignAOIAttrs? DodgeLv { get; set; }
    public VitalSignAOIAttrs? CriLv { get; set; }
    public VitalSignAOIAttrs? CriDefLv { get; set; }
    public VitalSignAOIAttrs? CriDamLv { get; set; }
    public VitalSignAOIAttrs? ExHit { get; set; }
    public VitalSignAOIAttrs? ExDodge { get; set; }
    public VitalSignAOIAttrs? ExCri { get; set; }
    public VitalSignAOIAttrs? ExDefCri { get; set; }
    public VitalSignAOIAttrs? ExCriDam { get; set; }
    public VitalSignAOIAttrs? Pierce { get; set; }
    public VitalSignAOIAttrs? PierceRate { get; set; }
    public VitalSignAOIAttrs? MPierce { get; set; }
    public VitalSignAOIAttrs? MPierceRate { get; set; }
    public VitalSignAOIAttrs? Speed { get; set; }
    public VitalSignAOIAttrs? SpeedAdd { get; set; }
    public VitalSignAOIAttrs? AttackSpeed { get; set; }
    public VitalSignAOIAttrs? EnergySpeed { get; set; }
    /// <summary>
    /// The digit is part of the name, and nothing loops over 1 to 3. The same three numbers return
    /// in SpectralRate, TruthSpectral and curSpectral, which makes twelve independent slots; a
    /// further number would need its own property and yield in each group.
    /// </summary>
    public VitalSignAOIAttrs? Spectral1 { get; set; }
    public VitalSignAOIAttrs? Spectral2 { get; set; }
    public VitalSignAOIAttrs? Spectral3 { get; set; }
    public VitalSignAOIAttrs? SpectralRate1 { get; set; }
    public VitalSignAOIAttrs? SpectralRate2 { get; set; }
    public VitalSignAOIAttrs? SpectralRate3 { get; set; }
    public VitalSignAOIAttrs? Recovery { get; set; }
    public VitalSignAOIAttrs? Injury { get; set; }
    public VitalSignAOIAttrs? PhyDamAdd { get; set; }
    public VitalSignAOIAttrs? PhyDamDec { get; set; }
    public VitalSignAOIAttrs? ElemDamAdd { get; set; }
    public VitalSignAOIAttrs? ElemDamDec { get; set; }
    public VitalSignAOIAttrs? FinDamAdd { get; set; }
    public VitalSignAOIAttrs? FinDamDec { get; set; }
    public VitalSignAOIAttrs? Suck { get; set; }
    public VitalSignAOIAttrs? Thorns { get; set; }
    public VitalSignAOIAttrs? BuffAddDamage { get; set; }
    public VitalSignAOIAttrs? BuffVulnerable { get; set; }
    /// <summary>
    /// The suffixes Earth, Fire, Ice, Natura, Toxic, Light and Dark repeat in this order in the
    /// Elem, Resi and Truth groups. ElemAll is one more attribute with a single key of its own; the
    /// map does not spread it over the seven others.
    /// </summary>
    public VitalSignAOIAttrs? ElemEarth { get; set; }
    public VitalSignAOIAttrs? ElemFire { get; set; }
    public VitalSignAOIAttrs? ElemIce { get; set; }
    public VitalSignAOIAttrs? ElemNatura { get; set; }
    public VitalSignAOIAttrs? ElemToxic { get; set; }
    public VitalSignAOIAttrs? ElemLight { get; set; }
    public VitalSignAOIAttrs? ElemDark { get; set; }
    public VitalSignAOIAttrs? ElemAll { get; set; }
    /// <summary>
    /// This group has the seven suffixes but no All, so the name "ResiAll" finds nothing in this
    /// document.
    /// </summary>
    public VitalSignAOIAttrs? ResiEarth { get; set; }
    public VitalSignAOIAttrs? ResiFire { get; set; }
    public VitalSignAOIAttrs? ResiIce { get; set; }
    public VitalSignAOIAttrs? ResiNatura { get; set; }
    public VitalSignAOIAttrs? ResiToxic { get; set; }
    public VitalSignAOIAttrs? ResiLight { get; set; }
    public VitalSignAOIAttrs? ResiDark { get; set; }
    public VitalSignAOIAttrs? ElemEarthRate { get; set; }
    public VitalSignAOIAttrs? ElemFireRate { get; set; }
    public VitalSignAOIAttrs? ElemIceRate { get; set; }
    public VitalSignAOIAttrs? ElemNaturaRate { get; set; }
    public VitalSignAOIAttrs? ElemToxicRate { get; set; }
    public VitalSignAOIAttrs? ElemLightRate { get; set; }
    public VitalSignAOIAttrs? ElemDarkRate { get; set; }
    public VitalSignAOIAttrs? ElemAllRate { get; set; }
    /// <summary>
    /// Fifteen suffixes, from Dizz to Control, follow here under Resi and again under Enh in the
    /// same order. The pairing exists only in the names: each of the thirty slots can be null or
    /// filled without regard to its partner.
    /// </summary>
    public VitalSignAOIAttrs? ResiDizz { get; set; }
    public VitalSignAOIAttrs? ResiChaos { get; set; }
    public VitalSignAOIAttrs? ResiRetard { get; set; }
    public VitalSignAOIAttrs? ResiFreeze { get; set; }
    /// <summary>
    /// The spelling is the lookup key, shared with EnhSlience. A caller of ByName has to pass it
    /// exactly as it stands here, and renaming the property changes the name that the map stores.
    /// </summary>
    public VitalSignAOIAttrs? ResiSlience { get; set; }
    public VitalSignAOIAttrs? ResiBlind { get; set; }
    public VitalSignAOIAttrs? ResiFear { get; set; }
    public VitalSignAOIAttrs? ResiNumb { get; set; }
    public VitalSignAOIAttrs? ResiSuppress { get; set; }
    public VitalSignAOIAttrs? ResiTodeter { get; set; }
    public VitalSignAOIAttrs? ResiOverheat { get; set; }
    public VitalSignAOIAttrs? ResiStiff { get; set; }
    public VitalSignAOIAttrs? ResiTwine { get; set; }
    public VitalSignAOIAttrs? ResiAbsent { get; set; }
    public VitalSignAOIAttrs? ResiControl { get; set; }
    public VitalSignAOIAttrs? EnhDizz { get; set; }
    public VitalSignAOIAttrs? EnhChaos { get; set; }
    public VitalSignAOIAttrs? EnhRetard { get; set; }
    public VitalSignAOIAttrs? EnhFreeze { get; set; }
    public VitalSignAOIAttrs? EnhSlience { get; set; }
    public VitalSignAOIAttrs? EnhBlind { get; set; }
    public VitalSignAOIAttrs? EnhFear { get; set; }
    public VitalSignAOIAttrs? EnhNumb { get; set; }
    public VitalSignAOIAttrs? EnhSuppress { get; set; }
    public VitalSignAOIAttrs? EnhTodeter { get; set; }
    public VitalSignAOIAttrs? EnhOverheat { get; set; }
    public VitalSignAOIAttrs? EnhStiff { get; set; }
    public VitalSignAOIAttrs? EnhTwine { get; set; }
    public VitalSignAOIAttrs? EnhAbsent { get; set; }
    public VitalSignAOIAttrs? EnhControl { get; set; }
    public VitalSignAOIAttrs? TruthAtk { get; set; }
    public VitalSignAOIAttrs? TruthHp { get; set; }
    public VitalSignAOIAttrs? TruthDef { get; set; }
    public VitalSignAOIAttrs? TruthMDef { get; set; }
    /// <summary>
    /// In the Truth group the seven Rate slots come before the seven plain ones, the reverse of the
    /// Elem group. The yields keep this order too, so compare names and not positions when checking
    /// one group against the other.
    /// </summary>
    public VitalSignAOIAttrs? TruthElemEarthRate { get; set; }
    public VitalSignAOIAttrs? TruthElemFireRate { get; set; }
    public VitalSignAOIAttrs? TruthElemIceRate { get; set; }
    public VitalSignAOIAttrs? TruthElemNaturaRate { get; set; }
    public VitalSignAOIAttrs? TruthElemToxicRate { get; set; }
    public VitalSignAOIAttrs? TruthElemLightRate { get; set; }
    public VitalSignAOIAttrs? TruthElemDarkRate { get; set; }
    public VitalSignAOIAttrs? TruthElemEarth { get; set; }
    public VitalSignAOIAttrs? TruthElemFire { get; set; }
    public VitalSignAOIAttrs? TruthElemIce { get; set; }
    public VitalSignAOIAttrs? TruthElemNatura { get; set; }
    public VitalSignAOIAttrs? TruthElemToxic { get; set; }
    public VitalSignAOIAttrs? TruthElemLight { get; set; }
    public VitalSignAOIAttrs? TruthElemDark { get; set; }
    public VitalSignAOIAttrs? TruthSpeed { get; set; }
    public VitalSignAOIAttrs? TruthHitRate { get; set; }
    public VitalSignAOIAttrs? TruthDodgeRate { get; set; }
    public VitalSignAOIAttrs? TruthCriRate { get; set; }
    public VitalSignAOIAttrs? TruthDefCirRate { get; set; }
    public VitalSignAOIAttrs? TruthCirDamRate { get; set; }
    /// <summary>
    /// Letter case counts, as ByName compares ordinally: "TruthMP" is found and "TruthMp" is not,
    /// although the plain attribute is called Mp.
    /// </summary>
    public VitalSignAOIAttrs? TruthMP { get; set; }
    public VitalSignAOIAttrs? TruthAttackSpeed { get; set; }
    public VitalSignAOIAttrs? TruthEnergySpeed { get; set; }
    public VitalSignAOIAttrs? TruthSpectral1 { get; set; }
    public VitalSignAOIAttrs? TruthSpectral2 { get; set; }
    public VitalSignAOIAttrs? TruthSpectral3 { get; set; }
    public VitalSignAOIAttrs? TruthRecovery { get; set; }
    public VitalSignAOIAttrs? TruthInjury { get; set; }
    /// <summary>
    /// The five names that start with cur keep their small first letter in the map, so "CurHp" does
    /// not match this attribute.
    /// </summary>
    public VitalSignAOIAttrs? curHp { get; set; }
    public VitalSignAOIAttrs? curMp { get; set; }
    public VitalSignAOIAttrs? curSpectral1 { get; set; }
    public VitalSignAOIAttrs? curSpectral2 { get; set; }
    public VitalSignAOIAttrs? curSpectral3 { get; set; }
    /// <summary>
    /// HeroId ends in Id, while TargetBattleEntityID, TeamID and BelongID end in ID; a lookup by
    /// name must follow each form.
    /// </summary>
    public VitalSignAOIAttrs? HeroId { get; set; }
    public VitalSignAOIAttrs? TargetBattleEntityID { get; set; }
    public VitalSignAOIAttrs? BattleSubState { get; set; }
    public VitalSignAOIAttrs? State { get; set; }
    public VitalSignAOIAttrs? Job { get; set; }
    public VitalSignAOIAttrs? Faction { get; set; }
    public VitalSignAOIAttrs? PathPoses { get; set; }
    public VitalSignAOIAttrs? CurrPathIndex { get; set; }
    public VitalSignAOIAttrs? TeamID { get; set; }
    public VitalSignAOIAttrs? BelongID { get; set; }
    public VitalSignAOIAttrs? ReviveCount { get; set; }

    /// <summary>Every attribute with its entry, in declaration order: the order in which the index map is filled.</summary>
    internal IEnumerable<(string Name, VitalSignAOIAttrs? Entry)> Attributes()
    {
        // This is an iterator: calling Attributes() reads nothing, and each property is read only
        // when the loop in AttributeIndexMap.Add reaches its yield. Each new enumeration starts
        // again from here and sees the values the slots hold at that time.
        yield return (nameof(Atk), Atk);
        yield return (nameof(Defence), Defence);
        yield return (nameof(MDefence), MDefence);
        yield return (nameof(Hp), Hp);
        yield return (nameof(Mp), Mp);
        yield return (nameof(RecHp), RecHp);
        yield return (nameof(RecMp), RecMp);
        yield return (nameof(AtkRate), AtkRate);
        yield return (nameof(DefRate), DefRate);
        yield return (nameof(MDefRate), MDefRate);
        yield return (nameof(HpRate), HpRate);
        yield return (nameof(HitLv), HitLv);
        yield return (nameof(DodgeLv), DodgeLv);
        yield return (nameof(CriLv), CriLv);
        yield return (nameof(CriDefLv), CriDefLv);
        yield return (nameof(CriDamLv), CriDamLv);
        yield return (nameof(ExHit), ExHit);
        yield return (nameof(ExDodge), ExDodge);
        yield return (nameof(ExCri), ExCri);
        yield return (nameof(ExDefCri), ExDefCri);
        yield return (nameof(ExCriDam), ExCriDam);
        yield return (nameof(Pierce), Pierce);
        yield return (nameof(PierceRate), PierceRate);
        yield return (nameof(MPierce), MPierce);
        yield return (nameof(MPierceRate), MPierceRate);
        // A null entry is still yielded so that the map can report it. With Speed null the log
        // gets "InitBattleAttrPropertiesNMap() name=Speed,props=null!!!", and the walk goes on
        // with SpeedAdd. The gap shifts no other key, because keys come from the entries and not
        // from the position in this list.
        yield return (nameof(Speed), Speed);
        yield return (nameof(SpeedAdd), SpeedAdd);
        yield return (nameof(AttackSpeed), AttackSpeed);
        yield return (nameof(EnergySpeed), EnergySpeed);
        yield return (nameof(Spectral1), Spectral1);
        yield return (nameof(Spectral2), Spectral2);
        yield return (nameof(Spectral3), Spectral3);
        yield return (nameof(SpectralRate1), SpectralRate1);
        yield return (nameof(SpectralRate2), SpectralRate2);
        yield return (nameof(SpectralRate3), SpectralRate3);
        yield return (nameof(Recovery), Recovery);
        yield return (nameof(Injury), Injury);
        yield return (nameof(PhyDamAdd), PhyDamAdd);
        yield return (nameof(PhyDamDec), PhyDamDec);
        yield return (nameof(ElemDamAdd), ElemDamAdd);
        yield return (nameof(ElemDamDec), ElemDamDec);
        yield return (nameof(FinDamAdd), FinDamAdd);
        yield return (nameof(FinDamDec), FinDamDec);
        yield return (nameof(Suck), Suck);
        yield return (nameof(Thorns), Thorns);
        yield return (nameof(BuffAddDamage), BuffAddDamage);
        yield return (nameof(BuffVulnerable), BuffVulnerable);
        // The key is the document's start index plus the entry's own index. With a start index of
        // 1000 and an entry index of 48, this attribute would be stored under 1048, wherever its
        // yield stands.
        yield return (nameof(ElemEarth), ElemEarth);
        yield return (nameof(ElemFire), ElemFire);
        yield return (nameof(ElemIce), ElemIce);
        yield return (nameof(ElemNatura), ElemNatura);
        yield return (nameof(ElemToxic), ElemToxic);
        yield return (nameof(ElemLight), ElemLight);
        yield return (nameof(ElemDark), ElemDark);
        yield return (nameof(ElemAll), ElemAll);
        yield return (nameof(ResiEarth), ResiEarth);
        yield return (nameof(ResiFire), ResiFire);
        yield return (nameof(ResiIce), ResiIce);
        yield return (nameof(ResiNatura), ResiNatura);
        yield return (nameof(ResiToxic), ResiToxic);
        yield return (nameof(ResiLight), ResiLight);
        yield return (nameof(ResiDark), ResiDark);
        // The sum is cut to 16 bits without an exception. A start index of 65530 and an entry
        // index of 10 make 65540, which is stored as 4 and may then meet a key from another
        // document.
        yield return (nameof(ElemEarthRate), ElemEarthRate);
        yield return (nameof(ElemFireRate), ElemFireRate);
        yield return (nameof(ElemIceRate), ElemIceRate);
        yield return (nameof(ElemNaturaRate), ElemNaturaRate);
        yield return (nameof(ElemToxicRate), ElemToxicRate);
        yield return (nameof(ElemLightRate), ElemLightRate);
        yield return (nameof(ElemDarkRate), ElemDarkRate);
        yield return (nameof(ElemAllRate), ElemAllRate);
        yield return (nameof(ResiDizz), ResiDizz);
        yield return (nameof(ResiChaos), ResiChaos);
        yield return (nameof(ResiRetard), ResiRetard);
        yield return (nameof(ResiFreeze), ResiFreeze);
        yield return (nameof(ResiSlience), ResiSlience);
        yield return (nameof(ResiBlind), ResiBlind);
        yield return (nameof(ResiFear), ResiFear);
        yield return (nameof(ResiNumb), ResiNumb);
        yield return (nameof(ResiSuppress), ResiSuppress);
        yield return (nameof(ResiTodeter), ResiTodeter);
        yield return (nameof(ResiOverheat), ResiOverheat);
        yield return (nameof(ResiStiff), ResiStiff);
        yield return (nameof(ResiTwine), ResiTwine);
        yield return (nameof(ResiAbsent), ResiAbsent);
        yield return (nameof(ResiControl), ResiControl);
        // Order decides who keeps a shared key. If EnhDizz came out on the key that ResiDizz
        // already holds, ResiDizz would stay, an error would be logged and EnhDizz would be left
        // out, so a lookup by its name would not find this entry either.
        yield return (nameof(EnhDizz), EnhDizz);
        yield return (nameof(EnhChaos), EnhChaos);
        yield return (nameof(EnhRetard), EnhRetard);
        yield return (nameof(EnhFreeze), EnhFreeze);
        yield return (nameof(EnhSlience), EnhSlience);
        yield return (nameof(EnhBlind), EnhBlind);
        yield return (nameof(EnhFear), EnhFear);
        yield return (nameof(EnhNumb), EnhNumb);
        yield return (nameof(EnhSuppress), EnhSuppress);
        yield return (nameof(EnhTodeter), EnhTodeter);
        yield return (nameof(EnhOverheat), EnhOverheat);
        yield return (nameof(EnhStiff), EnhStiff);
        yield return (nameof(EnhTwine), EnhTwine);
        yield return (nameof(EnhAbsent), EnhAbsent);
        yield return (nameof(EnhControl), EnhControl);
        // Moving a yield is harmless while all keys differ, but with a shared key it changes which
        // attribute survives.
        yield return (nameof(TruthAtk), TruthAtk);
        yield return (nameof(TruthHp), TruthHp);
        yield return (nameof(TruthDef), TruthDef);
        yield return (nameof(TruthMDef), TruthMDef);
        yield return (nameof(TruthElemEarthRate), TruthElemEarthRate);
        yield return (nameof(TruthElemFireRate), TruthElemFireRate);
        yield return (nameof(TruthElemIceRate), TruthElemIceRate);
        yield return (nameof(TruthElemNaturaRate), TruthElemNaturaRate);
        yield return (nameof(TruthElemToxicRate), TruthElemToxicRate);
        yield return (nameof(TruthElemLightRate), TruthElemLightRate);
        yield return (nameof(TruthElemDarkRate), TruthElemDarkRate);
        yield return (nameof(TruthElemEarth), TruthElemEarth);
        yield return (nameof(TruthElemFire), TruthElemFire);
        yield return (nameof(TruthElemIce), TruthElemIce);
        yield return (nameof(TruthElemNatura), TruthElemNatura);
        yield return (nameof(TruthElemToxic), TruthElemToxic);
        yield return (nameof(TruthElemLight), TruthElemLight);
        yield return (nameof(TruthElemDark), TruthElemDark);
        yield return (nameof(TruthSpeed), TruthSpeed);
        yield return (nameof(TruthHitRate), TruthHitRate);
        yield return (nameof(TruthDodgeRate), TruthDodgeRate);
        yield return (nameof(TruthCriRate), TruthCriRate);
        yield return (nameof(TruthDefCirRate), TruthDefCirRate);
        yield return (nameof(TruthCirDamRate), TruthCirDamRate);
        yield return (nameof(TruthMP), TruthMP);
        yield return (nameof(TruthAttackSpeed), TruthAttackSpeed);
        yield return (nameof(TruthEnergySpeed), TruthEnergySpeed);
        yield return (nameof(TruthSpectral1), TruthSpectral1);
        yield return (nameof(TruthSpectral2), TruthSpectral2);
        yield return (nameof(TruthSpectral3), TruthSpectral3);
        yield return (nameof(TruthRecovery), TruthRecovery);
        yield return (nameof(TruthInjury), TruthInjury);
        // Because nameof follows the property, a rename in the editor silently changes the string
        // that ByName must be given; callers that pass the old text as a literal then get no
        // match.
        yield return (nameof(curHp), curHp);
        yield return (nameof(curMp), curMp);
        yield return (nameof(curSpectral1), curSpectral1);
        yield return (nameof(curSpectral2), curSpectral2);
        yield return (nameof(curSpectral3), curSpectral3);
        yield return (nameof(HeroId), HeroId);
        yield return (nameof(TargetBattleEntityID), TargetBattleEntityID);
        yield return (nameof(BattleSubState), BattleSubState);
        // Names are unique within this document but not across documents. Player and Item are
        // added before Battle, so if either also defines State, ByName answers with that one,
        // while ByIndex still reaches this entry by its own key.
        yield return (nameof(State), State);
        yield return (nameof(Job), Job);
        yield return (nameof(Faction), Faction);
        yield return (nameof(PathPoses), PathPoses);
        yield return (nameof(CurrPathIndex), CurrPathIndex);
        yield return (nameof(TeamID), TeamID);
        yield return (nameof(BelongID), BelongID);
        // The list gives 148 pairs whatever is filled in, so a props object with no entries set
        // logs 148 warnings and adds nothing. After this pair the map goes on to the TinyEntity
        // document.
        yield return (nameof(ReviveCount), ReviveCount);
    }
}

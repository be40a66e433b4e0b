namespace Vexa.LocalServer.Game;

/// <summary>
/// Property-sync indices of the attributes the server sends: each document's start index plus the attribute's
/// own index, as in content/Config/AOIJson (Player from 1, Item from 100, Battle from 200, TinyEntity from 400).
/// </summary>
public static class AttributeIndex
{
    public const uint Name = 1;
    public const uint Coin = 9;
    public const uint Silver = 10;
    public const uint ChargeDiamond = 11;
    public const uint BindDiamond = 12;
    public const uint Position = 14;
    public const uint Rot = 15;
    public const uint StorageDrugs = 27;
    public const uint CurMapID = 30;
    public const uint PlayerLevel = 37;
    public const uint PlayerExp = 38;
    public const uint InteractID = 43;
    public const uint CollectEnergy = 57;
    public const uint ItemBaseID = 100;
    public const uint ItemNum = 102;
    public const uint ItemSpaceId = 103;
    public const uint TruthHp = 301;
    public const uint TruthSpeed = 318;
    public const uint TruthMP = 324;
    public const uint CurHp = 332;
    public const uint CurMp = 333;
    public const uint State = 340;
    public const uint Job = 341;
    public const uint Faction = 342;
    public const uint PathPoses = 343;
    public const uint CurrPathIndex = 344;
    public const uint Index = 400;
    public const uint SummonHostID = 414;
    public const uint EntityLevel = 419;
    public const uint SpaceIndex = 420;
}

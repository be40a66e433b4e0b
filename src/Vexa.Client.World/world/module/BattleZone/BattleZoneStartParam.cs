namespace Vexa.Client.World;

/// <summary>What a battle-zone game starts with; the room protocol fills nothing yet.</summary>
public sealed class BattleZoneStartParam
{
    /// <summary>The record as an XML document.</summary>
    public override string ToString() => PlainXmlWriter.Write(this);
}

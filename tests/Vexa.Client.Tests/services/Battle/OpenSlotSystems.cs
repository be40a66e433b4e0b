using Vexa.Client.Config;
using Vexa.Client.Skills;

namespace Vexa.Client.Tests.Services.Battle;

/// <summary>Every slot position's system unlocked, as for a hero of high level.</summary>
internal sealed class OpenSlotSystems : ISkillSlotSystems
{
    public bool SystemIsOpen(SystemOpenType type) => true;

    public bool GetXinSGStateDic(string key) => false;
}

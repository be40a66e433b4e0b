using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Skills;

namespace Vexa.Client.Services;

/// <summary>The skill slots' view of the unlock service and of the business facade's novice-stage flags.</summary>
internal sealed class SkillSlotSystemSource : ISkillSlotSystems
{
    public bool SystemIsOpen(SystemOpenType type) => SystemOpenManager.Instance.SystemIsOpen(type);

    public bool GetXinSGStateDic(string key) => BusinessManager.Instance.GetXinSGStateDic(key);
}

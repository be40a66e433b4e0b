using Vexa.Client.Framework;
using VexaProject.Service.User;

namespace Vexa.Client.Services;

/// <summary>The slot positions the player excluded from auto battle, kept in the main role's battle settings.</summary>
internal sealed class ForbiddenSkillPositions
{
    private const string SettingFile = "data";

    public List<int> Positions { get; private set; } = [];

    /// <summary>The main role's saved positions; a role that never saved any keeps the list in memory.</summary>
    public void LoadForMainRole()
    {
        if (UserManager.Instance.MainUserData is not { } user)
        {
            return;
        }

        var key = BattleManager.ForbidSettingKey(user.playerRoleId);
        if (SaveManager.Instance.KeyExists(key, BattleManager.SettingFolder, SettingFile))
        {
            Positions = SaveManager.Instance.Load<List<int>>(key, BattleManager.SettingFolder, SettingFile) ?? [];
        }
    }

    public void Set(int position, bool forbid)
    {
        bool listed = Positions.Contains(position);
        if (forbid && !listed)
        {
            Positions.Add(position);
        }
        else if (!forbid && listed)
        {
            Positions.Remove(position);
        }
    }

    public bool Contains(int position) => Positions.Contains(position);

    /// <summary>A fresh empty list; a caller holding the old one keeps it as it was.</summary>
    public void Reset() => Positions = [];
}

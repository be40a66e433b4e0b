using System.Text;

namespace Vexa.Client.UI;

/// <summary>What a role name must be: at least one visible character and at most 21 bytes in UTF-8.</summary>
public static class RoleNameRule
{
    public const int MaxBytes = 21;

    public static RoleNameCheck Check(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return RoleNameCheck.Empty;
        }
        return Encoding.UTF8.GetByteCount(name) > MaxBytes ? RoleNameCheck.TooLong : RoleNameCheck.Valid;
    }
}

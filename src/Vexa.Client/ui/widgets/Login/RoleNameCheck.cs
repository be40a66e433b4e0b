/*
 * Outcomes of RoleNameRule.Check, which rejects blank names before it counts bytes.
 */
namespace Vexa.Client.UI;

public enum RoleNameCheck
{
    Valid,
    Empty,
    TooLong,
}

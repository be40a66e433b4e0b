/*
 * Checks that UserManager hands back the very record it was given, by reference, and holds none
 * before the update or after Clear.
 */
using VexaProject.Service.User;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class UserManagerTests
{
    [Fact]
    public void The_record_is_held_from_login_until_cleared()
    {
        var users = new UserManager();
        var record = new UserData { accountID = 9, playerRoleId = 1001, groupID = 3, groupName = "S3" };

        Assert.Null(users.MainUserData);
        users.UpdateMainUserData(record);
        Assert.Same(record, users.MainUserData);
        users.Clear();

        Assert.Null(users.MainUserData);
    }
}

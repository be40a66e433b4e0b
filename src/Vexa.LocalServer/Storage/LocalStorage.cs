namespace Vexa.LocalServer.Storage;

/// <summary>The storage the local servers share: one database file with its accounts, groups, roles, tokens, tasks, bags, currencies, experience, health, mana, potion cooldowns, opened boxes, gathered mines and privacy switches.</summary>
public sealed class LocalStorage
{
    public LocalStorage(string databasePath, TimeProvider? clock = null)
    {
        Database = new LocalDatabase(databasePath);
        Accounts = new AccountStore(Database);
        Groups = new GroupStore(Database);
        Roles = new RoleStore(Database);
        Tokens = new TokenStore(Database, clock);
        Tasks = new TaskStore(Database);
        Bag = new BagStore(Database);
        Currencies = new CurrencyStore(Database);
        Experience = new ExperienceStore(Database);
        Health = new RoleNumberTable(Database, "role_health", "health");
        Mana = new RoleNumberTable(Database, "role_mana", "mana");
        PotionCooldowns = new PotionCooldownStore(Database);
        OpenedBoxes = new OpenedBoxStore(Database);
        GatheredMines = new GatheredMineStore(Database);
        UserSettings = new UserSettingStore(Database);
    }

    public LocalDatabase Database { get; }

    public AccountStore Accounts { get; }

    public GroupStore Groups { get; }

    public RoleStore Roles { get; }

    public TokenStore Tokens { get; }

    public TaskStore Tasks { get; }

    public BagStore Bag { get; }

    public CurrencyStore Currencies { get; }

    public ExperienceStore Experience { get; }

    /// <summary>
    /// Each role's health and mana as they last changed in the world, so that a server started again gives the role
    /// back as hurt, dead or spent as it left, as a reconnect to the running server does.
    /// </summary>
    public RoleNumberTable Health { get; }

    /// <inheritdoc cref="Health"/>
    public RoleNumberTable Mana { get; }

    public PotionCooldownStore PotionCooldowns { get; }

    public OpenedBoxStore OpenedBoxes { get; }

    public GatheredMineStore GatheredMines { get; }

    public UserSettingStore UserSettings { get; }

    /// <summary>The locks under which a role's progress changes.</summary>
    public RoleGates Gates { get; } = new();
}

namespace Vexa.LocalServer.Storage;

/// <summary>The storage the local servers share: one database file with its accounts, groups, roles, tokens, tasks, bags, currencies, experience, health, mana, potion cooldowns and opened boxes.</summary>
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
        Health = new HealthStore(Database);
        Mana = new ManaStore(Database);
        PotionCooldowns = new PotionCooldownStore(Database);
        OpenedBoxes = new OpenedBoxStore(Database);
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

    public HealthStore Health { get; }

    public ManaStore Mana { get; }

    public PotionCooldownStore PotionCooldowns { get; }

    public OpenedBoxStore OpenedBoxes { get; }

    /// <summary>The locks under which a role's progress changes.</summary>
    public RoleGates Gates { get; } = new();
}

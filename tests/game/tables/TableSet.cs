using Game.Tests.Tables.Model;
using Vardelin.Content.Tables;
using Vorn.Serialization;

namespace Game.Tests.Tables;

/// <summary>
/// The nine tables as the game reads them at start-up, through the framework's readers, with every cell that does
/// not read, every object text the reader complains of and every description piece that resolves to nothing.
/// </summary>
public sealed partial class TableSet
{
    private static readonly Lazy<TableSet> Shared = new(() => new TableSet());

    private readonly List<string> _errors = [];

    private TableSet()
    {
        DataTables.Register();
        Settings = ReadSettings();
        AttributePrices = ReadRows<AttributePriceData>(DataTables.AttributePrice, _ => new AttributePriceData());
        Characters = ReadRows<CharacterData>(DataTables.CharacterData, _ => new CharacterData());
        HeroLevels = ReadRows<HeroLevelData>(DataTables.HeroLevels, _ => new HeroLevelData());
        AbilityCells = new ZuqCells(tryEndings: true, _errors);
        Abilities = ReadRows<AbilityData>(DataTables.Abilities, name => new AbilityData { Name = name },
            AbilityColumns(DataTables.Abilities));
        PlayerAbilities = ReadPlayerAbilities();
        MoodCells = new ZuqCells(tryEndings: false, _errors);
        Moods = ReadRows<UnitMoodData>(DataTables.Moods, name => new UnitMoodData { Name = name }, MoodColumns());
        Arenas = ReadRows<ArenaData>(DataTables.ArenaData, _ => new ArenaData());
        Mobs = ReadRows<MobData>(DataTables.DefaultMobs, name => new MobData { Name = name },
            new() { ["Abilities"] = (record, text) => ((MobData)record).SetAbilityNames(SplitNames(text)) });
        CheckDescriptions();
    }

    public static TableSet Loaded => Shared.Value;

    public IReadOnlyList<string> Errors => _errors;

    public MainSettings Settings { get; }
    public AttributePriceData[] AttributePrices { get; }
    public CharacterData[] Characters { get; }
    public HeroLevelData[] HeroLevels { get; }
    public AbilityData[] Abilities { get; }
    public PlayerAbilityData[] PlayerAbilities { get; }
    public UnitMoodData[] Moods { get; }
    public ArenaData[] Arenas { get; }
    public MobData[] Mobs { get; }

    /// <summary>The object texts of both ability tables, read with the endings rule.</summary>
    public ZuqCells AbilityCells { get; }

    /// <summary>The object texts of the mood table, read by class name only.</summary>
    public ZuqCells MoodCells { get; }

    public IEnumerable<IAbilityRecord> AllAbilityRecords =>
        Abilities.Concat<IAbilityRecord>(PlayerAbilities.SelectMany(ability => ability.Levels));

    /// <summary>Every record of object text reachable from a driver or a mood, the roots included.</summary>
    public IEnumerable<object> AllObjects => AllAbilityRecords.Select(record => (object?)record.Driver)
        .Concat(Moods.SelectMany(mood => new object?[] { mood.IdleMood, mood.AttackMood }))
        .OfType<object>()
        .SelectMany(Walk);

    public static IEnumerable<object> Walk(object root) =>
        root is INode node ? node.Children.SelectMany(Walk).Prepend(root) : [root];

    /// <summary>Which members the object text of a record states, by either reader.</summary>
    public IReadOnlySet<string> StatedMembers(object record) =>
        AbilityCells.Stated.TryGetValue(record, out var stated) ? stated
        : MoodCells.Stated.TryGetValue(record, out stated) ? stated
        : new HashSet<string>();

    private static string[] SplitNames(string text) =>
        text.Split([',', ';'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}

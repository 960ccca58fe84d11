/*
 * Turns the text of each table into records and gathers every problem in one error list, so a
 * single run reports them all. Each read method builds a StrictCells, whose CSV reader makes the
 * records and calls back for every cell; special columns go to a handler by name and the rest are
 * set on the record. Handlers use the object text readers when a cell arrives, so the constructor
 * must set those before it reads the tables concerned. Descriptions are only collected during
 * reading and are checked at the end, when both ability tables have been read.
 */
using Game.Tests.Tables.Model;
using Vardelin.Content.Tables;
using Vorn.Data.Description;
using Vorn.Serialization;

namespace Game.Tests.Tables;

// How each shape of table is read: a strict cell reader in place of the game's custom one, which records every
// cell that the record does not take.
public sealed partial class TableSet
{
    /// <summary>
    /// Tells the leveled reader where the level columns begin, so it must change if the ability
    /// columns before them are added to or removed.
    /// </summary>
    private const int LevelStartColumn = 4;

    /// <summary>
    /// Keyed by instance, not by value, so each level of an ability keeps its own text.
    /// </summary>
    private readonly Dictionary<IAbilityRecord, string> _descriptions = new(ReferenceEqualityComparer.Instance);

    private MainSettings ReadSettings()
    {
        var settings = new MainSettings();
        var cells = new StrictCells(DataTables.MainSettings, _errors, []);
        cells.Reader.ReadObject(settings, Loader.LoadTextFile(DataTables.MainSettings));
        return settings;
    }

    /// <summary>
    /// The make function receives the row's name and may ignore it; without custom columns, every
    /// cell is set on the record by its column name.
    /// </summary>
    private T[] ReadRows<T>(string table, Func<string, T> make, Dictionary<string, Action<object, string>>? custom = null)
        where T : class, INamedSerializable
    {
        var cells = new StrictCells(table, _errors, custom ?? [], name => make(name));
        return cells.Reader.ReadObjects<T>(Loader.LoadTextFile(table));
    }

    private PlayerAbilityData[] ReadPlayerAbilities()
    {
        PlayerAbilityData? current = null;
        var counter = 0;
        // A name starts a new ability and resets the count; an empty name adds a level to the
        // current one. The names "A", "", "", "B", "" give A with levels 0 and 1, then B with
        // level 0.
        object Make(string name)
        {
            if (name.Length == 0)
                return new AbilityDataLevel(current, counter++);
            counter = 0;
            return current = new PlayerAbilityData { Name = name };
        }

        var table = DataTables.PlayerAbilities;
        var cells = new StrictCells(table, _errors, AbilityColumns(table), Make);
        return cells.Reader.ReadLeveledObjects<PlayerAbilityData, AbilityDataLevel>(Loader.LoadTextFile(table),
            (ability, levels) =>
            {
                // Level rows above the first named row have no ability to join, so they are
                // reported and reading goes on.
                if (ability == null)
                    _errors.Add($"{table}: {levels.Length} level rows before any ability");
                else
                    ability.Levels = levels;
            }, LevelStartColumn);
    }

    /// <summary>
    /// The driver is read at once, but the description is only stored, because its pieces refer to
    /// parameters that may not be known yet.
    /// </summary>
    private Dictionary<string, Action<object, string>> AbilityColumns(string table) => new()
    {
        ["Driver"] = (record, text) =>
        {
            var ability = (IAbilityRecord)record;
            ability.Driver = AbilityCells.Read<SpecialDriver>($"{table} {ability.Name}", text, ability);
        },
        ["DescriptionData"] = (record, text) => _descriptions[(IAbilityRecord)record] = text,
    };

    /// <summary>
    /// Both columns are read through MoodCells, which accepts exact class names only, without the
    /// endings tried for abilities.
    /// </summary>
    private Dictionary<string, Action<object, string>> MoodColumns() => new()
    {
        ["Idle"] = (record, text) =>
        {
            var mood = (UnitMoodData)record;
            mood.IdleMood = MoodCells.Read<UnitMood>($"{DataTables.Moods} {mood.Name}", text);
        },
        ["Attack"] = (record, text) =>
        {
            var mood = (UnitMoodData)record;
            mood.AttackMood = MoodCells.Read<UnitMood>($"{DataTables.Moods} {mood.Name}", text);
        },
    };

    /// <summary>Every piece of every description must give a value: a reference to nothing shows an empty line.</summary>
    private void CheckDescriptions()
    {
        foreach (var (record, text) in _descriptions)
        {
            // A record without parameters gets an empty array, so its description is still
            // checked.
            var parameters = AbilityCells.Parameters.GetValueOrDefault(record, []);
            var pieces = text.Split([';', ','], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            // Passes one record at a time, so the entries that come back belong to this
            // description alone.
            ParameterInfo.ReadDescriptions(
                new Dictionary<IAbilityRecord, string> { [record] = text },
                new Dictionary<IAbilityRecord, ParameterInfo[]> { [record] = parameters },
                (_, entries) =>
                {
                    // "a; b,,c" has three pieces, so it needs three entries, each with a value
                    // that is not empty.
                    if (entries.Length != pieces.Length || entries.Any(entry => entry.Value.Length == 0))
                        _errors.Add($"{record.Name} level description {text} resolves to " +
                            string.Join("; ", entries.Select(entry => entry.Name + " = " + entry.Value)));
                },
                (_, _, message) => _errors.Add($"{record.Name}: {message}"));
        }
    }

    /// <summary>Takes every cell: the custom columns go to their readers, the rest must set their member.</summary>
    private sealed class StrictCells : ICsvSerializerCustomReadCallback
    {
        private readonly string _table;
        private readonly List<string> _errors;
        private readonly Dictionary<string, Action<object, string>> _custom;

        public StrictCells(
            string table,
            List<string> errors,
            Dictionary<string, Action<object, string>> custom,
            Func<string, object>? make = null)
        {
            (_table, _errors, _custom) = (table, errors, custom);
            // Without a make function the reader can only fill an object handed to it, as the
            // settings do; otherwise the callback makes each record and reports its actual type.
            Reader = make == null
                ? new CsvSerializer(this)
                : new CsvSerializer(new CallbackNamedTypeCreator((string name, out Type? type) =>
                {
                    var made = make(name);
                    type = made.GetType();
                    return made;
                }), this);
        }

        public CsvSerializer Reader { get; }

        public bool TryReadField(INamedSerializable obj, string fieldName, string value)
        {
            // A special column goes only to its handler, which has to report its own problems.
            if (_custom.TryGetValue(fieldName, out var read))
            {
                read(obj, value);
                return true;
            }

            // The text must be put into the reader first, because the record takes its value from
            // there.
            Reader.SetCurrentStringValue(value);
            obj.SetParameter(fieldName, Reader);
            if (Reader.Error != NamedSerializer.ErrorCode.None)
                _errors.Add($"{_table}: {obj.GetType().Name}.{fieldName} = {value} does not read ({Reader.Error})");
            // The cell counts as taken even after an error, so the remaining cells are still read
            // and reported.
            return true;
        }
    }
}

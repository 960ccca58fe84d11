using System.Collections.Generic;
using Vorn;
using Vorn.Data.Description;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

// The two ability tables: drivers written as object text, whose values the description texts refer to.
public static partial class GameData
{
    /// <summary>Columns from this index on hold a player ability's level members.</summary>
    private const int LevelStartColumn = 4;

    private static void LoadPlayerAbilities()
    {
        var reader = new AbilityReader();
        AbilityData = ReadRows("Data/Abilities", name => new AbilityData { Name = name }, reader.Cells);
        reader.BuildDescriptions();

        PlayerAbilityData? current = null;
        var counter = 0;
        object Make(string name)
        {
            if (name.Length != 0)
            {
                counter = 0;
                return current = new PlayerAbilityData { Name = name };
            }

            return new PlayerAbilityData.AbilityDataLevel(current, counter++);
        }

        var csv = new CsvSerializer(Factory(Make), reader.Cells);
        PlayerAbilityData = csv.ReadLeveledObjects<PlayerAbilityData, PlayerAbilityData.AbilityDataLevel>(
            Loader.LoadTextFile("Data/PlayerAbilities"),
            static (ability, levels) =>
            {
                if (ability != null)
                    ability.Levels = levels;
            },
            LevelStartColumn);
        reader.BuildDescriptions();
    }

    /// <summary>
    /// Reads "Driver" cells as object text, where a name may leave off its class's ending, and keeps each record's
    /// description text with the values its driver text set, until the descriptions are built.
    /// </summary>
    private sealed class AbilityReader
    {
        private readonly ZuqSerializer _zuq;
        private readonly AbilityTidDescriptionLexerCallback _values;
        private readonly Dictionary<IAbilityData, string> _descriptions = new(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<IAbilityData, ParameterInfo[]> _parameters = new(ReferenceEqualityComparer.Instance);

        public AbilityReader()
        {
            var types = new DefaultNamedTypeCreator { AdditionalNameCheck = WithEnding };
            _zuq = new ZuqSerializer(types);
            _zuq.OnError += static (_, _) => { };
            _zuq.OnException += static (_, _, _) => { };
            _values = new AbilityTidDescriptionLexerCallback(new ZuqSerializer.DefaultLexerCallback(_zuq));
            Cells = new CsvSerializerCustomReadCallback(
            [
                new("Driver", (record, _, text) => ReadDriver((IAbilityData)record, text)),
                new("DescriptionData", (record, _, text) => _descriptions[(IAbilityData)record] = text),
            ]);
        }

        public CsvSerializerCustomReadCallback Cells { get; }

        /// <summary>Sets each described record's entries, then forgets the table's texts.</summary>
        public void BuildDescriptions()
        {
            ParameterInfo.ReadDescriptions(_descriptions, _parameters,
                static (record, entries) => record.ParameterDescriptions = entries, static (_, _, _) => { });
            _descriptions.Clear();
            _parameters.Clear();
        }

        private void ReadDriver(IAbilityData record, string text)
        {
            _values.AllProperties.Clear();
            record.Driver = _zuq.ReadObject<SpecialDriver>(_values, text) ?? record.Driver;
            _parameters[record] = [.. _values.AllProperties];
        }

        /// <summary>Name + "Act", + "Effect", then + "Driver"; the third ends the search.</summary>
        private static string WithEnding(string name, ref int state)
        {
            var suffix = _objectSuffixes[state];
            state = state + 1 == _objectSuffixes.Length ? -1 : state + 1;
            return name + suffix;
        }
    }
}

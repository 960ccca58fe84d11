using System;
using Tovik.Core;
using Vorn;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

// Reading the tables at start-up. The order of the two ability tables fixes the shared-object numbering.
public static partial class GameData
{
    /// <summary>Reads every table and installs the shared-object table on the application's serializer.</summary>
    public static void Load()
    {
        var settings = new MainSettings();
        new CsvSerializer(null).ReadObject(settings, Loader.LoadTextFile("Data/Main.Settings"));
        Settings = settings;
        AttributePriceData = ReadRows("Data/Attribute.Price", _ => new AttributePriceData());
        CharacterData = ReadRows("Data/CharacterData", _ => new CharacterData());
        HeroLevelData = ReadRows("Data/Hero.Levels", _ => new HeroLevelData());
        LoadPlayerAbilities();
        UnitMoodData = LoadMoods();
        ArenaDatas = ReadRows("Data/ArenaData", _ => new ArenaData());
        var linker = new DataLinker<VeltoStreamSerializer>();
        FillLinker(linker);
        if (GameContext.Instance?.VeltoSerializer is { } serializer)
            serializer.Linker = linker;
    }

    /// <summary>A row table, one record a row made by make from the row's first cell.</summary>
    internal static T[] ReadRows<T>(string table, Func<string, T> make, CsvSerializerCustomReadCallback? cells = null)
        where T : class, INamedSerializable
    {
        var reader = new CsvSerializer(Factory(make), cells);
        return reader.ReadObjects<T>(Loader.LoadTextFile(table));
    }

    internal static CallbackNamedTypeCreator Factory<T>(Func<string, T> make) where T : class =>
        new((string name, out Type? type) =>
        {
            var made = make(name);
            type = made.GetType();
            return made;
        });

    /// <summary>Moods name their classes exactly: no endings are tried here.</summary>
    private static UnitMoodData[] LoadMoods()
    {
        var zuq = new ZuqSerializer(new DefaultNamedTypeCreator());
        zuq.OnError += static (_, _) => { };
        zuq.OnException += static (_, _, _) => { };
        var cells = new CsvSerializerCustomReadCallback(
        [
            new("Idle", (record, _, text) => ((UnitMoodData)record).IdleMood = zuq.ReadObject<UnitBrain.UnitMood>(text)),
            new("Attack", (record, _, text) =>
                ((UnitMoodData)record).AttackMood = zuq.ReadObject<UnitBrain.UnitMood>(text)),
        ]);
        return ReadRows("Data/Moods", name => new UnitMoodData { Name = name }, cells);
    }
}

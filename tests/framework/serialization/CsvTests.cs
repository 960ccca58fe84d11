/*
 * Feeds short tables to the CSV reader in its three layouts: name and value pairs for one record,
 * one record per row, and objects followed by level rows. Reader builds a serializer whose type
 * creator knows only a few names, so unknown rows can be tested too. Levels and TakesNames record
 * what the reader passes to its callbacks.
 */
using Vorn.Serialization;

namespace Vorn.Tests.Serialization;

public class CsvTests
{
    private sealed class Levels
    {
        public readonly List<(string? Object, int[] Levels, int[] Prices)> Calls = new();

        /// <summary>
        /// Copies the values out during the call, so later changes to the records cannot alter what
        /// was noted. The owner is null for level rows that come before any object.
        /// </summary>
        public void Take(Priced? owner, Priced[] levels) =>
            Calls.Add((owner?.Name, levels.Select(l => l.Level).ToArray(), levels.Select(l => l.Price).ToArray()));
    }

    private sealed class TakesNames : ICsvSerializerCustomReadCallback
    {
        public readonly List<string> Offered = new();

        /// <summary>
        /// Returning true claims the cell, and the reader then leaves that member alone.
        /// </summary>
        public bool TryReadField(INamedSerializable obj, string fieldName, string value)
        {
            Offered.Add(fieldName + "=" + value);
            return fieldName == "Name";
        }
    }

    /// <summary>Names its records by their first column: rows of level records have an empty one.</summary>
    private static CsvSerializer Reader(ICsvSerializerCustomReadCallback? callback = null) =>
        new(new CallbackNamedTypeCreator((string name, out Type? type) =>
        {
            type = typeof(Priced);
            return name is "" or "Hero" or "Mage" or "Fireball" ? new Priced() : null;
        }), callback);

    [Fact]
    public void A_key_value_table_sets_one_record_and_skips_empty_values()
    {
        var hero = new Hero { Name = "kept" };

        // The x is no number, so Level stays at its default 7 without an exception, and the third
        // cell is not read.
        Reader().ReadObject(hero, "Name,Value\nSpeed,5\nName,\nLevel,x,ignored\nElements,Fire|Ice\r\n");

        Assert.Equal((5f, "kept", 7, Element.Fire | Element.Ice), (hero.Speed, hero.Name, hero.Level, hero.Elements));
    }

    [Fact]
    public void A_row_table_makes_one_record_per_known_type_name()
    {
        // Dragon is unknown to the creator and gives no record. The quotes keep 1,5 in one cell,
        // where the comma counts as a group separator and yields 15. Fireball's empty Damage keeps
        // the default -1.
        var records = Reader().ReadObjects<Priced>("Name,Cooldown,Damage\nFireball,2.5,\nDragon,1,1\nMage,\"1,5\",3\n");

        Assert.Equal([("Fireball", 2.5f, -1f), ("Mage", 15f, 3f)],
            records.Select(record => (record.Name, record.Cooldown, record.Damage)));
    }

    [Fact]
    public void Level_rows_copy_their_empty_cells_from_the_level_row_before_them()
    {
        var levels = new Levels();
        const string table = ",Level,Price\n,0,5\nHero,,\n,1,100\n,2,\nMage,,\n,3,\n";

        var objects = Reader().ReadLeveledObjects<Priced, Priced>(table.Replace(",Level", "Name,Level"),
            levels.Take, 1);

        Assert.Equal(["Hero", "Mage"], objects.Select(o => o.Name));
        Assert.Equal(
            [(null, [0], [5]), ("Hero", [1, 2], [100, 100]), ("Mage", [3], [100])],
            levels.Calls.Select(call => (call.Object, call.Levels, call.Prices)));
    }

    [Fact]
    public void The_custom_callback_takes_cells_first_and_never_sees_empty_ones()
    {
        var callback = new TakesNames();

        var record = Assert.Single(Reader(callback).ReadObjects<Priced>("Name,Cooldown,Damage\nFireball,2,\n"));

        // The callback claimed the name but stored it nowhere, so it stays null.
        Assert.Null(record.Name);
        Assert.Equal(2f, record.Cooldown);
        Assert.Equal(["Name=Fireball", "Cooldown=2"], callback.Offered);
    }

    [Fact]
    public void A_throwing_value_reaches_the_caller()
    {
        Assert.Throws<FormatException>(() => Reader().ReadObject(new Hero(), "Name,Value\nFlying,maybe\n"));
    }

    [Fact]
    public void Random_text_reads_or_raises_without_hanging()
    {
        var random = new Random(11);
        // Mostly separators, quotes and line breaks, to produce unclosed quotes and ragged rows.
        // Any exception other than FormatException fails the test.
        const string alphabet = "Hero,Mage\"\n\r 1.x|";
        for (var round = 0; round < 2000; round++)
        {
            var text = new string(Enumerable.Range(0, random.Next(0, 80))
                .Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray());
            try
            {
                Reader().ReadLeveledObjects<Priced, Priced>(text, (_, _) => { }, 1);
                Reader().ReadObject(new Hero(), text);
            }
            catch (FormatException)
            {
                // Hero's bool member raises on bad text, as it should.
            }
        }
    }
}

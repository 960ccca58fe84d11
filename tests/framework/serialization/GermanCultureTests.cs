/*
 * Guards the readers against the machine's culture by running a CSV table, an object text and a
 * description under German settings, where the comma is the decimal sign and the point groups
 * digits.
 */
using System.Globalization;
using Vorn.Data.Description;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Vorn.Tests.Serialization;

public class GermanCultureTests
{
    static GermanCultureTests() => Records.Register();

    [Fact]
    public void Tables_object_texts_and_descriptions_read_the_same_under_a_decimal_comma()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var hero = new Hero();
            new CsvSerializer(null).ReadObject(hero, "Name,Value\nSpeed,1.5\nScale,0.25\nReach,0.5|1.5\n");
            var zuq = new ZuqSerializer(new DefaultNamedTypeCreator()).ReadObject<Hero>("Hero(Speed = 2.5)")!;
            var described = new List<ParameterDescription>();
            ParameterInfo.ReadDescriptions(
                new Dictionary<Hero, string> { [hero] = "Damage = #0" },
                new Dictionary<Hero, ParameterInfo[]> { [hero] = [new(hero, "Speed", 0.5f)] },
                (_, entries) => described.AddRange(entries), (_, _, _) => { });

            // Read by German rules, 1.5 would become 15. FInt counts in steps of 1/32768, so 0.25
            // is 8192.
            Assert.Equal((1.5f, new FInt(8192), 0.5f, 1.5f), (hero.Speed, hero.Scale, hero.Reach.Min, hero.Reach.Max));
            Assert.Equal(2.5f, zuq.Speed);
            Assert.Equal("0.5", Assert.Single(described).Value);
        }
        finally
        {
            // The culture belongs to the thread, which other tests may use next.
            CultureInfo.CurrentCulture = previous;
        }
    }
}

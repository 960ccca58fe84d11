/*
 * Checks how a member of a record is set by name from a text or an object. A Values instance
 * carries the value in, SetParameter finds the member and converts the value, and the outcome is
 * read back from Values.Error. Unsuitable input ends in one of two ways, depending on the member's
 * type: an error code with the member unchanged, or an exception. Further tests reuse one Values
 * instance to show that a new value fully replaces the one before.
 */
using Vorn.Serialization;
using static Vorn.Serialization.NamedSerializer;

namespace Vorn.Tests.Serialization;

public class NamedValueTests
{
    private sealed class Values : NamedStringValueSerializer;

    /// <summary>
    /// The error code lives on the value carrier, not on the hero, so both are returned.
    /// </summary>
    private static (Hero Hero, ErrorCode Error) Set(string member, string? text, Hero? hero = null)
    {
        hero ??= new Hero();
        var values = new Values();
        values.SetCurrentStringValue(text);
        hero.SetParameter(member, values);
        return (hero, values.Error);
    }

    /// <summary>
    /// A comma is a group separator for a single number, so 1,5 gives 15, but it divides the items
    /// of a list. Enum names ignore case and accept either | or a comma between them. FInt holds
    /// 32768 steps per unit, so 1.5 is 49152 and -2 is -65536.
    /// </summary>
    public static TheoryData<string, string, object?> Accepted => new()
    {
        { "Speed", "1.5", 1.5f },
        { "Speed", " -2e1 ", -20f },
        { "Speed", "1,5", 15f },
        { "Level", " +12 ", 12 },
        { "Steps", "1,2,3", new[] { 1, 2, 3 } },
        { "Steps", "1, 2", new[] { 1, 2 } },
        { "Elements", "fire|ice", Element.Fire | Element.Ice },
        { "Elements", " Ice , fire ", Element.Fire | Element.Ice },
        { "Name", "fast", "fast" },
        { "Flying", " TRUE ", true },
        { "Scale", "1.5", new FInt(49152) },
        { "Cell", "3|-4", new Integer2(3, -4) },
        { "Title", "Sir", "Sir" },
        { "Optional", "2.5", 2.5f },
        { "Point", "1.5|-2", new Scalar2(new FInt(49152), new FInt(-65536)) },
        { "Health", "0|100", RangedProperty.Parse("0|100") },
        { "Armour", "2:0.5", ModifiablePropertyScalar.Parse("2:0.5") },
        { "Charge", "2", ScalarChecker.Parse("2") },
        { "Reach", "0.5|1.5", new RangeFloat { Min = 0.5f, Max = 1.5f } },
        { "Pack", "3-5", new RangeInt { Min = 3, Max = 5 } },
        { "_secret", "4", 4 },
        { "Id", "{00000000-0000-0000-0000-000000000001}", new Guid("00000000-0000-0000-0000-000000000001") },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void A_member_takes_the_text_of_its_type(string member, string text, object? expected)
    {
        var (hero, error) = Set(member, text);

        Assert.Equal(ErrorCode.None, error);
        Assert.Equal(expected, Member(hero, member));
    }

    /// <summary>
    /// Member names are case-sensitive, unlike enum names. One empty item refuses a whole list.
    /// ReadOnly reports CanNotWrite although its text is no number either, so that error wins over
    /// WrongValue.
    /// </summary>
    public static TheoryData<string, string, ErrorCode> Refused => new()
    {
        { "Level", "1.5", ErrorCode.WrongValue },
        { "Steps", "1,,2", ErrorCode.WrongValue },
        { "Speed", "fast", ErrorCode.WrongValue },
        { "Facing", "1|2|3", ErrorCode.WrongValue },
        { "Friend", "Bob", ErrorCode.WrongValue },
        { "level", "3", ErrorCode.WrongName },
        { "Missing", "3", ErrorCode.WrongName },
        { "ReadOnly", "not even a number", ErrorCode.CanNotWrite },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_value_leaves_the_member_as_it_was(string member, string text, ErrorCode expected)
    {
        var before = new Hero();

        var (hero, error) = Set(member, text);

        Assert.Equal(expected, error);
        // GetFields returns public fields only, so private fields and properties are not compared.
        foreach (var field in typeof(Hero).GetFields())
            Assert.Equal(field.GetValue(before), field.GetValue(hero));
    }

    /// <summary>
    /// Enum, bool, Guid and out-of-range values raise, where a bad number text such as "fast" for
    /// Speed only sets WrongValue.
    /// </summary>
    [Fact]
    public void Malformed_text_for_a_throwing_reader_raises()
    {
        Assert.Throws<ArgumentException>(() => Set("Elements", "wind"));
        Assert.Throws<FormatException>(() => Set("Flying", "yes"));
        Assert.Throws<OverflowException>(() => Set("Small", "300"));
        Assert.Throws<FormatException>(() => Set("Id", "not a guid"));
    }

    [Fact]
    public void An_object_value_of_the_member_type_is_assigned_and_a_list_converts_item_by_item()
    {
        var values = new Values();
        var hero = new Hero();
        var friend = new Hero();

        values.SetCurrentObjectValue(friend);
        hero.SetParameter("Friend", values);
        // The strings are converted one by one to the member's item type, with spaces round a
        // number allowed.
        values.SetCurrentObjectValue(new List<string> { "0.3", " 0.6" });
        hero.SetParameter("HitTimes", values);

        Assert.Same(friend, hero.Friend);
        Assert.Equal([0.3f, 0.6f], hero.HitTimes!);
    }

    /// <summary>
    /// Each second assignment would succeed if the earlier object were still held: HitTimes would
    /// get two items again and Friend the old hero.
    /// </summary>
    [Fact]
    public void A_text_after_an_object_value_reads_the_text_not_the_old_object()
    {
        var values = new Values();
        var hero = new Hero();
        values.SetCurrentObjectValue(new List<string> { "0.3", "0.6" });
        hero.SetParameter("HitTimes", values);
        values.SetCurrentObjectValue(new Hero());
        hero.SetParameter("Friend", values);

        values.SetCurrentStringValue("0.5");
        hero.SetParameter("HitTimes", values);
        values.SetCurrentStringValue("Bob");
        hero.SetParameter("Friend", values);

        Assert.Equal([0.5f], hero.HitTimes!);
        Assert.Equal(ErrorCode.WrongValue, values.Error);
    }

    [Fact]
    public void An_object_value_after_a_text_does_not_read_the_old_text()
    {
        var values = new Values();
        var hero = new Hero();
        values.SetCurrentStringValue("12");
        values.SetCurrentObjectValue(new Hero());

        hero.SetParameter("Level", values);

        // The default 7 shows that the earlier text 12 was not used; a Hero cannot become an int.
        Assert.Equal(7, hero.Level);
        Assert.Equal(ErrorCode.WrongValue, values.Error);
    }

    [Fact]
    public void Private_fields_of_a_base_class_are_not_members_and_data_assets_take_members_too()
    {
        var values = new Values();
        var burn = new Burn();
        values.SetCurrentStringValue("4");

        // The same name is accepted on Hero itself, but reflection on a derived type does not
        // return private fields of its base.
        new Scout().SetParameter("_secret", values);
        Assert.Equal(ErrorCode.WrongName, values.Error);
        values.SetCurrentStringValue("4");
        burn.SetParameter("Damage", values);
        Assert.Equal(4f, burn.Damage);
        Assert.Throws<NotImplementedException>(() => burn.WriteParameters(values));
    }

    /// <summary>
    /// Includes non-public members so that _secret can be read back.
    /// </summary>
    private const System.Reflection.BindingFlags AnyInstance =
        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
        System.Reflection.BindingFlags.NonPublic;

    /// <summary>
    /// Looks for a field first and then a public property. A field that holds null also falls
    /// through to the property lookup, which gives null when no property has that name.
    /// </summary>
    private static object? Member(Hero hero, string name) =>
        typeof(Hero).GetField(name, AnyInstance)?.GetValue(hero) ?? typeof(Hero).GetProperty(name)?.GetValue(hero);
}

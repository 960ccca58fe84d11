/*
 * Exercises ZuqSerializer, which turns text such as Hero(Speed = 2) into records, and pins what it
 * does with text it cannot use. Faults in the text go to OnError, are collected in a list and
 * still leave a result, while an exception goes to OnException and makes the read return null. The
 * test framework builds a new instance for each test case, so the serializer and the error list
 * start fresh, while the record types are registered once for the class.
 */
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Vorn.Tests.Serialization;

public class ZuqTests
{
    /// <summary>
    /// A static constructor runs before the first instance is made, so the record types are
    /// registered before any serializer here is used.
    /// </summary>
    static ZuqTests() => Records.Register();

    private readonly ZuqSerializer _zuq = new(new DefaultNamedTypeCreator());
    private readonly List<string> _errors = new();

    // Only the single-record read remembers its text, so messages are made only there.
    public ZuqTests() => _zuq.OnError += (serializer, error) =>
        _errors.Add(error.GetType().Name + ": " + (serializer.Text is { } text ? error.ToMessage(text) : ""));

    /// <summary>
    /// IsType wants the exact class and fails on null, so a Lid would not pass as a Box here.
    /// </summary>
    private T Read<T>(string text) where T : class => Assert.IsType<T>(_zuq.ReadObject<T>(text));

    [Fact]
    public void A_record_takes_its_named_parameters_trimmed()
    {
        var hero = Read<Hero>(" Hero ( Speed = 2 ,Name= fast ) ");

        Assert.Equal((2f, "fast"), (hero.Speed, hero.Name));
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_name_without_a_value_is_reported_and_ends_the_parameters()
    {
        var hero = Read<Hero>("Hero(Name = a, Speed = )");

        Assert.Equal("a", hero.Name);
        Assert.Equal(["SetNamedParameterError: Error setting named parameter Hero. Speed  = !"], _errors);
    }

    [Fact]
    public void A_member_that_cannot_be_set_is_reported_and_the_next_one_is_read()
    {
        var hero = Read<Hero>("Hero(Level = 1.5, Speed = 3)");

        // The 7 is the level a Hero has when none is set: the failed assignment leaves it alone,
        // and Speed after it is still read.
        Assert.Equal((7, 3f), (hero.Level, hero.Speed));
        // The doubled blanks come from the text: the name "Level " and the value " 1.5" are quoted
        // untrimmed around the message's own " = ".
        Assert.Equal(["SetNamedParameterError: Error setting named parameter Hero.Level  =  1.5!"], _errors);
    }

    [Fact]
    public void A_positional_value_after_a_named_one_is_reported_and_ends_the_parameters()
    {
        // The leading 1 raises no error, as it stands before any named parameter. The 3 does, and
        // Level = 4 behind it is never applied, so the level stays at 7.
        var hero = Read<Hero>("Hero(1, Speed = 2, 3, Level = 4)");

        Assert.Equal((2f, 7), (hero.Speed, hero.Level));
        Assert.Equal(["WrongOrderParameterError: "], _errors);
    }

    [Fact]
    public void Entering_puts_each_record_into_the_one_before_and_yields_the_first()
    {
        var first = Read<Box>("Box(X = 1) > Box(X = 2) > Box(X = 3)");

        // Each record holds just the next one, so the chain is walked down from the first: 1
        // contains 2, which contains 3.
        var second = Assert.IsType<Box>(Assert.Single(first.Contents));
        var third = Assert.IsType<Box>(Assert.Single(second.Contents));
        Assert.Equal((1, 2, 3), (first.X, second.X, third.X));
        Assert.Empty(third.Contents);
    }

    [Fact]
    public void Exiting_puts_the_first_record_into_each_later_one_and_yields_the_last()
    {
        // The Lid in the middle appears nowhere in the result: the last record holds the first one
        // directly.
        var last = Read<Box>("Box(X = 1) < Lid(X = 2) < Box(X = 3)");

        var first = Assert.IsType<Box>(Assert.Single(last.Contents));
        Assert.Equal((3, 1), (last.X, first.X));
        Assert.Empty(first.Contents);
    }

    [Fact]
    public void Mixing_enter_and_exit_is_reported_and_yields_the_record_read_last()
    {
        var value = Read<Box>("Box(X = 1) > Box(X = 2) < Box(X = 3)");

        // Reading stops at the < sign, so the result is the second record and the third is not
        // reached.
        Assert.Equal(2, value.X);
        Assert.Equal(["EnterAndExitError: "], _errors);
    }

    [Fact]
    public void A_list_of_records_is_content_and_a_list_of_texts_keeps_its_blanks()
    {
        var box = Read<Box>("Box(Y = [1, 2, 3]) > [Box(X = 1), Lid(X = 2), Unknown()]");

        // The list goes in as one content item, not as one item for each record. Unknown() is
        // reported and left out, so two records remain.
        var list = Assert.IsAssignableFrom<IEnumerable<INamedSerializable>>(Assert.Single(box.Contents));
        Assert.Equal([1, 2], list.Cast<Box>().Select(b => b.X));
        // Blanks after the commas stay in list texts, whereas Lid in the list above is found in
        // spite of its leading blank.
        Assert.Equal(["1", " 2", " 3"], Assert.IsType<List<string>>(box.Y));
        Assert.Equal(["TypeCreationError: Can not find type  Unknown"], _errors);
    }

    [Fact]
    public void Nested_records_are_set_as_member_values()
    {
        var hero = Read<Hero>("Hero(Friend = Hero(Friend = Hero(Speed = 1), Level = 2), Name = top)");

        Assert.Equal("top", hero.Name);
        Assert.Equal(2, hero.Friend!.Level);
        Assert.Equal(1f, hero.Friend.Friend!.Speed);
    }

    [Fact]
    public void A_list_member_given_later_as_a_single_text_holds_only_that_text()
    {
        // The three names between and after the two HitTimes values check that the later text
        // replaces the list, rather than adding to it, and that reading goes on.
        var hero = Read<Hero>("Hero(HitTimes = [0.3, 0.6], Friend = Hero(), HitTimes = 0.5, Name = x)");

        Assert.Equal([0.5f], hero.HitTimes!);
        Assert.Equal("x", hero.Name);
        Assert.Empty(_errors);
    }

    [Fact]
    public void An_unclosed_bracket_is_plain_text()
    {
        var hero = Read<Hero>("Hero(Speed = 1, Box");

        // With no closing bracket there are no parameters, so Speed stays 0 and the pieces between
        // the separators are tried as type names. Box is a known type and brings no error.
        Assert.Equal(0f, hero.Speed);
        Assert.Equal(
            ["TypeCreationError: Can not find type (Speed ", "TypeCreationError: Can not find type  1"], _errors);
    }

    [Fact]
    public void Every_chain_is_read_and_unknown_types_are_left_out()
    {
        // Commas and semicolons both separate chains, and the order of the text is kept. A single
        // read of several chains, as below, gives the first.
        var records = _zuq.ReadObjects<Box>("Box(X = 1), Lid(X = 2); Dragon(); Box(X = 3)")!;

        Assert.Equal([1, 2, 3], records.Select(record => record.X));
        Assert.Equal(1, Read<Box>("Box(X = 1), Box(X = 2)").X);
    }

    [Fact]
    public void Exceptions_end_the_read()
    {
        var reports = new List<string>();
        _zuq.OnException += (_, _, message) => reports.Add(message);

        // Two kinds of null are told apart here: the unknown member Flying raises an exception in
        // both reads, giving the two reports, while text without a wanted record gives null with
        // no report.
        Assert.Null(_zuq.ReadObject<Hero>("Hero(Flying = yes)"));
        Assert.Null(_zuq.ReadObjects<Hero>("Hero(Flying = yes)"));
        Assert.Null(_zuq.ReadObjects<Hero>("Box()"));
        Assert.Null(_zuq.ReadObjects<Hero>(""));
        Assert.Null(_zuq.ReadObject<Hero>("   "));

        Assert.Equal(2, reports.Count);
        Assert.All(reports, message => Assert.StartsWith("Exception reading text! Text: ", message));
    }

    [Fact]
    public void Valid_contents_are_the_records_of_the_wanted_class()
    {
        var box = new Box();
        var lid = new Lid();

        Assert.Equal([box, lid], _zuq.TryGetValidArrayContents<Box>(new List<object> { box, new Hero(), lid })!);
        Assert.Equal([box], _zuq.TryGetValidArrayContents<Box>(box)!);
        // A text gives an empty result, but a single record of another class gives null and sets
        // Error, which is checked straight after that call.
        Assert.Empty(_zuq.TryGetValidArrayContents<Box>("text")!);
        Assert.Null(_zuq.TryGetValidArrayContents<Box>(new Hero()));
        Assert.Equal(NamedSerializer.ErrorCode.WrongValue, _zuq.Error);
    }

    [Theory]
    [InlineData("Hero(; (1))")]
    [InlineData("Hero(;[Box()], Speed = 2)")]
    public void A_positional_group_after_a_semicolon_is_stepped_past(string text)
    {
        Assert.NotNull(_zuq.ReadObject<Hero>(text));
    }

    [Fact]
    public void Random_text_reads_or_fails_softly_without_hanging()
    {
        // The fixed seed repeats the same texts in every run, so a failing one can be found again.
        // The results are not compared: the test passes if every read returns without throwing.
        var random = new Random(7);
        string[] pieces = ["Box", "Hero", "Speed", "X", "1.5", " ", "(", ")", "[", "]", "=", ",", ";", ">", "<"];
        var loaded = 0;
        _zuq.ObjectLoaded += (_, _) => loaded++;

        for (var round = 0; round < 5000; round++)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(1, 30))
                .Select(_ => pieces[random.Next(pieces.Length)]));
            _zuq.ReadObjects<INamedSerializable>(text);
            _zuq.ReadObject<INamedSerializable>(text);
        }

        // Guards against a run in which no text ever produced a record, which would prove little.
        Assert.True(loaded > 0);
    }
}

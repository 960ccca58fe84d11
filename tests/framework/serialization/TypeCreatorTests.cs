/*
 * Tests how named type creators turn a class name into an object. DefaultNamedTypeCreator looks
 * names up among the registered records and can ask AdditionalNameCheck for other names, while
 * CallbackNamedTypeCreator leaves the making to a delegate. Failures come out in different ways: a
 * null result, a message through CreationError, or an exception for a wrong class. The tests
 * collect the messages in a list to see which way was taken.
 */
using System.Globalization;
using Vorn.Serialization;

namespace Vorn.Tests.Serialization;

public class TypeCreatorTests
{
    /// <summary>
    /// Fills the shared type table once, before the first test of this class runs; the lookups by
    /// name depend on it.
    /// </summary>
    static TypeCreatorTests() => Records.Register();

    [Fact]
    public void Records_are_made_by_short_class_name()
    {
        var creator = new DefaultNamedTypeCreator();

        var made = creator.Create<INamedSerializable>("Hero", out var type);

        Assert.IsType<Hero>(made);
        Assert.Equal(typeof(Hero), type);
    }

    [Fact]
    public void An_unknown_name_gives_null_and_no_report()
    {
        var reports = new List<string>();
        var creator = new DefaultNamedTypeCreator { CreationError = (_, message) => reports.Add(message) };

        Assert.Null(creator.Create<INamedSerializable>("Dragon", out _));
        // An unknown name is no error for this creator, unlike the callback creator tested below.
        Assert.Empty(reports);
    }

    [Fact]
    public void Other_names_are_asked_for_until_the_state_ends_the_search()
    {
        var asked = new List<string>();
        var creator = new DefaultNamedTypeCreator
        {
            AdditionalNameCheck = (string name, ref int state) =>
            {
                asked.Add(name + state.ToString(CultureInfo.InvariantCulture));
                // The state is carried from call to call, starting at 0, and -1 ends the search
                // after the name returned with it is tried. Knight leads to KnightMk1, then
                // KnightMk2, then Hero. The callback is handed the first name each time, not its
                // last answer.
                state = state == 2 ? -1 : state + 1;
                return state == -1 ? "Hero" : name + "Mk" + state.ToString(CultureInfo.InvariantCulture);
            },
        };

        Assert.IsType<Hero>(creator.Create<INamedSerializable>("Knight", out _));
        Assert.Equal(["Knight0", "Knight1", "Knight2"], asked);

        // Ends the search at once with a name that is not registered, so the result is null.
        creator.AdditionalNameCheck = (string _, ref int state) =>
        {
            state = -1;
            return "Nothing";
        };
        Assert.Null(creator.Create<INamedSerializable>("Knight", out _));
    }

    [Fact]
    public void A_class_without_a_parameterless_constructor_is_reported_with_its_constructors()
    {
        var reports = new List<string>();
        var creator = new DefaultNamedTypeCreator { CreationError = (_, message) => reports.Add(message) };

        Assert.Null(creator.Create<INamedSerializable>("NeedsArguments", out _));
        // The class is found but cannot be made, so one message lists its constructors, with
        // runtime type names such as Int32.
        Assert.Equal(
            ["Type NeedsArguments doesn't have default constructor with no arguments!\nExisting constructors:" +
                "NeedsArguments(Int32 size, String label)"],
            reports);
    }

    [Fact]
    public void A_record_of_another_class_than_asked_raises_an_invalid_cast()
    {
        // Hero is registered and can be made, but it is not a Box, so the cast fails instead of
        // giving null.
        Assert.Throws<InvalidCastException>(() => new DefaultNamedTypeCreator().Create<Box>("Hero", out _));
    }

    [Fact]
    public void The_callback_creator_reports_names_it_cannot_make()
    {
        var reports = new List<string>();
        // The delegate gives back both the object and its type; null for Lamp is what sets off the
        // report.
        var creator = new CallbackNamedTypeCreator((string name, out Type? type) =>
        {
            type = name == "Box" ? typeof(Box) : null;
            return type == null ? null : new Box();
        })
        {
            CreationError = (_, message) => reports.Add(message),
        };

        Assert.IsType<Box>(creator.Create<INamedSerializable>("Box", out _));
        Assert.Null(creator.Create<INamedSerializable>("Lamp", out _));
        // The message is the bare name that was asked for.
        Assert.Equal(["Lamp"], reports);
    }
}

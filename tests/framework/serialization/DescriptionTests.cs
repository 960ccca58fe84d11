/*
 * Checks how description texts turn into entries, and how references starting with # are replaced
 * by recorded parameter values. Read passes one record through ParameterInfo.ReadDescriptions and
 * collects both callbacks, entries as text and errors as messages. The tests then compare those
 * lists, so a case can show that a bad piece is reported while its neighbours are still read.
 */
using Vorn.Data.Description;
using Vorn.Serialization.Zuq;

namespace Vorn.Tests.Serialization;

public class DescriptionTests
{
    private sealed class ImpactDamage;

    private sealed class Duration;

    private sealed record Outcome(List<string> Entries, List<string> Errors);

    private static readonly ParameterInfo[] Parameters =
    [
        new(new Duration(), "Value", "3"),
        new(new ImpactDamage(), "Value", "12.5"),
    ];

    /// <summary>
    /// Null selects the shared Parameters, while an empty array is passed on as it is.
    /// </summary>
    private static Outcome Read(string description, ParameterInfo[]? parameters = null)
    {
        var outcome = new Outcome([], []);
        var records = new Dictionary<string, string> { ["fireball"] = description };
        var recorded = new Dictionary<string, ParameterInfo[]> { ["fireball"] = parameters ?? Parameters };
        ParameterInfo.ReadDescriptions(records, recorded,
            (_, entries) => outcome.Entries.AddRange(entries.Select(entry => entry.ToString())),
            (_, _, message) => outcome.Errors.Add(message));
        return outcome;
    }

    /// <summary>
    /// A reference may be a number or a name: #-1 lands on the first parameter and #2 on the last.
    /// Impact is enough to find ImpactDamage. The first suffix after a colon is kept as text and
    /// not applied, and a second one is dropped. Unresolved names remove the entry. Semicolons and
    /// commas both separate pieces, and pieces without = such as a and y yield nothing.
    /// </summary>
    public static TheoryData<string, string[]> Descriptions => new()
    {
        { "Damage = #2; Time = 5 s", ["Damage = 12.5", "Time = 5 s"] },
        { "Damage = #-1", ["Damage = 3"] },
        { "Damage = #Impact.Value:F1", ["Damage = 12.5:F1"] },
        { "Damage = ##Value:F1:ignored", ["Damage = 3:F1"] },
        { "Damage = #Other.Value", [] },
        { "Damage = #Missing", [] },
        { "a;;b = 1,, c = x, y", ["b = 1", "c = x"] },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void Descriptions_resolve_their_references(string description, string[] expected)
    {
        var outcome = Read(description);

        Assert.Equal(expected, outcome.Entries);
    }

    [Fact]
    public void A_piece_without_a_value_is_reported()
    {
        var outcome = Read("Damage; Time = 5");

        Assert.Equal(["Time = 5"], outcome.Entries);
        Assert.Equal(
            ["Bad description DescriptionData: Damage; Time = 5 with no right side after '=' for Damage"],
            outcome.Errors);
    }

    [Fact]
    public void A_numeric_reference_into_no_parameters_is_reported_and_kept_empty()
    {
        var outcome = Read("Damage = #0", []);

        // The entry survives with an empty value, unlike an unknown name, which removes it.
        Assert.Equal(["Damage = "], outcome.Entries);
        Assert.StartsWith("Exception reading data Exception:", Assert.Single(outcome.Errors));
    }

    [Fact]
    public void A_record_without_recorded_parameters_is_reported_and_the_others_still_read()
    {
        var records = new Dictionary<string, string> { ["lost"] = "Damage = #0; Time = 2", ["kept"] = "Time = 3" };
        var recorded = new Dictionary<string, ParameterInfo[]> { ["kept"] = Parameters };
        var read = new List<string>();
        var errors = new List<string>();

        ParameterInfo.ReadDescriptions(records, recorded,
            (record, entries) => read.Add(record + ": " + string.Join(", ", entries)),
            (record, _, _) => errors.Add(record));

        Assert.Equal(["lost: Damage = , Time = 2", "kept: Time = 3"], read);
        // Two errors, where an empty parameter list gives one for the same #0 reference.
        Assert.Equal(["lost", "lost"], errors);
    }
}

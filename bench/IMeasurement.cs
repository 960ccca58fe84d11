namespace Bench;

/// <summary>One subcommand of the program. Implementing this is all it takes to add one.</summary>
internal interface IMeasurement
{
    string Name { get; }

    string Summary { get; }

    /// <summary>Measures, and ends by printing its figures with <see cref="Figure.Print"/>.</summary>
    void Run(string[] arguments);
}

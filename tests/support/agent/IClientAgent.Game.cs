namespace Vardelin.Testing;

// The game inside a test client: started windowless against the world's server, and driven as a player drives
// it, through the interface.
public partial interface IClientAgent
{
    /// <summary>
    /// Starts the engine, then the game against the backend at this address; as a developer, as --dev does: the
    /// debug switches and the developer panel on.
    /// </summary>
    void BootGame(Func<double> clock, string profileFolder, Action<int, string> log, string backend, bool developer);

    /// <summary>An answer from the backend is due, so the world holds its clock.</summary>
    bool Busy();

    /// <summary>An answer from the backend is on its way; in a world, only until the world's next step.</summary>
    bool Awaiting();

    void Click(string nameOrText);

    void TypeInto(string field, string text);

    bool IsShown(string nameOrText);

    string[] ShownTexts();

    /// <summary>What a click on the object found would land on: its path, or "" when nothing takes it.</summary>
    string ClickLandsOn(string nameOrText);

    /// <summary>The application state's class name, or "" before the first.</summary>
    string State();
}

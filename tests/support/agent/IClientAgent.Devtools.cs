namespace Vardelin.Testing;

// The developer panel and the log console, as a developer works them.
public partial interface IClientAgent
{
    bool HasPanel();

    bool PanelShown();

    /// <summary>Which group of the bar is open, or -1.</summary>
    int PanelOpenGroup();

    string[] PanelGroupNames();

    /// <summary>Presses the immediate-mode GUI at the centre of a rectangle in the panel's grid units.</summary>
    void ClickPanelGrid(float x, float y, float width, float height);

    /// <summary>The labels of a group's buttons as the panel draws them now.</summary>
    string[] PanelButtons(int group);

    /// <summary>Runs one grid button's action, as a click on its cell does.</summary>
    void PressPanelButton(int group, int index);

    bool PanelWindows(bool resolution);

    /// <summary>Level, gems, points and the four attributes, for checking what the account buttons did.</summary>
    int[] AccountFigures();

    bool ConsoleShown();

    string[] ConsoleMessages();

    /// <summary>Logs from several threads at once, as a game's workers would.</summary>
    void LogFromThreads(int threads, int lines);

    string LogFilePath();

    /// <summary>Live units in the scenes: what the spawning buttons change.</summary>
    int UnitCount();

    /// <summary>The frame rate, the quality, the fog and the three switchable objects' states, as one line.</summary>
    string GraphicsState();
}

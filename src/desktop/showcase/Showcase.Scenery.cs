namespace Vardelin.Desktop;

// The scenery pieces, laid out in rows.
public static partial class Showcase
{
    static void SceneryShots(List<(string, Action)> shots)
    {
        _ = shots;
    }
}

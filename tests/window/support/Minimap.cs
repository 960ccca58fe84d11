namespace Window.Tests;

/// <summary>
/// What the battle's minimap shows a player, read from a picture of a 1280x720 window: where the player's paw
/// is and the red dots of the mobs near it. The map is the whole arena, north up, and does not turn.
/// </summary>
public sealed class Minimap
{
    // The map's frame in the upper right corner, below the header: 188 pixels a side for a 200 m arena.
    const int Left = 1064, Top = 108, Side = 188;

    /// <summary>Pixels of the picture per metre of the arena.</summary>
    public const double PixelsPerMetre = Side / 200.0;

    Minimap(Picture shot, (double X, double Y)? me, IReadOnlyList<(double X, double Y)> mobs,
        (double X, double Y)? enemy) => (Shot, Me, Mobs, Enemy) = (shot, me, mobs, enemy);

    /// <summary>The picture the map was read from.</summary>
    public Picture Shot { get; }

    /// <summary>The middle of the player's paw, in the window's pixels; null while the map shows none.</summary>
    public (double X, double Y)? Me { get; }

    /// <summary>The middle of each mob's dot, in the window's pixels (an enemy player's icon among them).</summary>
    public IReadOnlyList<(double X, double Y)> Mobs { get; }

    /// <summary>
    /// The middle of an enemy player's icon, a brighter red than a mob's dot, while it is near enough to show; null
    /// without one. With several, the middle of them all.
    /// </summary>
    public (double X, double Y)? Enemy { get; }

    /// <summary>The middle of the arena, in the window's pixels.</summary>
    public static (double X, double Y) Centre => (Left + (Side / 2.0), Top + (Side / 2.0));

    public static Minimap Read(Picture shot)
    {
        var paw = new List<(int X, int Y)>();
        var enemy = new List<(int X, int Y)>();
        var red = new bool[Side, Side];
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                var c = shot[Left + x, Top + y];
                if (GameSteps.IsAccent(c))
                    paw.Add((x, y));
                red[x, y] = c.R > 150 && c.G < 110 && c.B < 100 && c.R > c.G + 70;
                if (c.R > 230 && c.G < 40 && c.B < 40)
                    enemy.Add((x, y));
            }
        }
        return new Minimap(shot, Middle(paw), Dots(red), Middle(enemy));
    }

    // The middle of a few pixels or more, in the window's pixels.
    static (double X, double Y)? Middle(List<(int X, int Y)> pixels) => pixels.Count < 6 ? null
        : (Left + pixels.Average(p => p.X), Top + pixels.Average(p => p.Y));

    // Each patch of red pixels the size of a dot or more is a mob; a few stray pixels of an edge are not.
    static List<(double X, double Y)> Dots(bool[,] red)
    {
        var dots = new List<(double X, double Y)>();
        var open = new Stack<(int X, int Y)>();
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                if (!red[x, y])
                    continue;
                var patch = new List<(int X, int Y)>();
                red[x, y] = false;
                open.Push((x, y));
                while (open.TryPop(out var p))
                {
                    patch.Add(p);
                    foreach (var (nx, ny) in new[] { (p.X + 1, p.Y), (p.X - 1, p.Y), (p.X, p.Y + 1), (p.X, p.Y - 1) })
                    {
                        if (nx >= 0 && ny >= 0 && nx < Side && ny < Side && red[nx, ny])
                        {
                            red[nx, ny] = false;
                            open.Push((nx, ny));
                        }
                    }
                }
                if (patch.Count >= 12)
                    dots.Add((Left + patch.Average(p => p.X), Top + patch.Average(p => p.Y)));
            }
        }
        return dots;
    }
}

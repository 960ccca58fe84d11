using Vardelin.Desktop;

namespace Vardelin.Pictures;

/// <summary>
/// The scenes that are not the game: the demo meadow and the interface demo that the window tests play, single
/// views to look at, and the pictures of animals, scenery and arenas in docs/. The first argument names the
/// scene; the program's own options (such as --profile and --dev) follow it.
/// </summary>
static class PicturesTool
{
    const string Usage = """
        Usage:
          pictures meadow [options]                     the demo meadow in the game's window
          pictures interface [options]                  the interface demo over the meadow
          pictures view NAME[+NAME...] [--language CODE] [options]
                                                        interface views by name, over the meadow
          pictures animals|scenery|all|arenas [--into FOLDER]
                                                        saves pictures under FOLDER (the current one by default)
        """;

    public static int Run(string[] args)
    {
        if (args.Length == 0)
            return Refuse("No scene named.");
        var rest = args[1..];
        switch (args[0])
        {
            case "meadow":
                return Launcher.Run(rest, DemoScene.Build);
            case "interface":
                return Launcher.Run(rest, () =>
                {
                    DemoScene.Build();
                    InterfaceDemo.Build();
                });
            case "view" when rest.Length > 0:
                var (language, options) = Take(rest[1..], "--language");
                return Launcher.Run(options, () =>
                {
                    DemoScene.Build();
                    ViewGallery.Build(rest[0], language);
                });
            case var mode when Showcase.Modes.Contains(mode):
                var (into, others) = Take(rest, "--into");
                return others.Length > 0 ? Refuse($"Unknown options: {string.Join(' ', others)}")
                    : Showcase.Run(mode, Path.GetFullPath(into ?? Environment.CurrentDirectory));
            default:
                return Refuse($"Unknown scene: {args[0]}");
        }
    }

    /// <summary>Takes an option with its value out of the arguments; the rest go on to the program.</summary>
    static (string? Value, string[] Others) Take(string[] args, string option)
    {
        int at = Array.IndexOf(args, option);
        if (at < 0 || at + 1 >= args.Length)
            return (null, args);
        return (args[at + 1], [.. args[..at], .. args[(at + 2)..]]);
    }

    static int Refuse(string why)
    {
        Console.Error.WriteLine(why);
        Console.Error.Write(Usage);
        return 2;
    }
}

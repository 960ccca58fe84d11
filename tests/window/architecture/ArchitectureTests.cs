using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;

namespace Window.Tests.Architecture;

/// <summary>
/// The layers held by a test rather than by reading: the project files and the built assemblies reference one
/// another only along the arrows, and the graphics library stays in the desktop program.
/// </summary>
public sealed class ArchitectureTests
{
    [Fact]
    public void Project_files_reference_only_along_the_arrows()
    {
        var references = new List<(string, string)>();
        var projects = new List<string>();
        var source = Path.Combine(Repo.Root, "src");
        foreach (var file in Directory.GetFiles(source, "*.csproj", SearchOption.AllDirectories))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            projects.Add(name);
            foreach (var item in XDocument.Load(file).Descendants())
            {
                if (item.Attribute("Include")?.Value is not { } include)
                    continue;
                if (item.Name.LocalName == "ProjectReference")
                    references.Add((name, Path.GetFileNameWithoutExtension(include)));
                else if (item.Name.LocalName == "PackageReference")
                    references.Add((name, include));
            }
        }

        Assert.Equal(Layers.Arrows.Keys.Order(), projects.Order());
        Assert.Contains(("Vardelin", "Raylib-cs"), references);
        Assert.Empty(Layers.Violations(references, Others()));
    }

    [Fact]
    public void Built_assemblies_reference_only_along_the_arrows()
    {
        var references = new List<(string, string)>();
        foreach (var project in Layers.Arrows.Keys)
        {
            // The assemblies built beside these tests, which reference the program and so everything under it.
            using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, project + ".dll"));
            using var image = new PEReader(file);
            var metadata = image.GetMetadataReader();
            foreach (var handle in metadata.AssemblyReferences)
                references.Add((project, metadata.GetString(metadata.GetAssemblyReference(handle).Name)));
        }

        // The compiler keeps only the references a project's code uses, so these show the reading is real.
        Assert.Contains(("Vardelin", "Raylib-cs"), references);
        Assert.Contains(("Tovik", "Stage"), references);
        Assert.Empty(Layers.Violations(references, Others()));
    }

    /// <summary>The repository's projects that are not the game's: tools, tests and measurements.</summary>
    static HashSet<string> Others()
    {
        var others = new HashSet<string>();
        foreach (var file in Directory.GetFiles(Repo.Root, "*.csproj", SearchOption.AllDirectories))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            if (!Layers.Arrows.ContainsKey(name))
                others.Add(name);
        }
        // Named here too, so the check cannot pass for want of finding them.
        Assert.Contains("Pictures", others);
        return others;
    }

    static readonly HashSet<string> s_tools = ["Pictures", "Support"];

    public static TheoryData<string, string, string?> Cases => new()
    {
        { "Vardelin", "Stage", null },
        { "Online", "Protocol", null },
        { "Content", "Vorn", null },
        { "Vardelin", "System.Runtime", null },
        { "Stage", "Tovik", "Stage references Tovik, against the arrows" },
        { "Vorn", "Tovik", "Vorn references Tovik, against the arrows" },
        { "Protocol", "Online", "Protocol references Online, against the arrows" },
        { "Server", "Online", "Server references Online, against the arrows" },
        { "Tovik", "Server", "Tovik references Server, against the arrows" },
        { "Content", "Vardelin", "Content references Vardelin, against the arrows" },
        { "Stage", "Raylib-cs", "Stage references Raylib-cs, which only Vardelin may know" },
        { "Tools", "Stage", "Tools is a project the layers do not know" },
        { "Vardelin", "Pictures", "Vardelin references Pictures, which is not part of the game" },
        { "Tovik", "Support", "Tovik references Support, which is not part of the game" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reference_against_the_arrows_is_named(string from, string to, string? expected)
    {
        var found = Layers.Violations([("Vardelin", "Content"), (from, to)], s_tools);

        Assert.Equal(expected is null ? [] : [expected], found);
    }
}

using System.Globalization;

namespace Window.Tests;

/// <summary>The picture tool, built beside the program, makes the pictures that docs/ shows.</summary>
[Collection(DemoCollection.Name)]
public sealed class PicturesTests(XServer x)
{
    [Fact]
    public void The_picture_tool_draws_every_animal_into_the_docs_folder()
    {
        using var root = new TempFolder();
        Directory.CreateDirectory(Path.Combine(root.Path, "docs"));

        var run = Tool.Run("dotnet", [Repo.PicturesDll, "animals", "--into", root.Path], x.Environment,
            TimeSpan.FromMinutes(4));

        Assert.True(run.ExitCode == 0, string.Create(CultureInfo.InvariantCulture,
            $"the tool ended with {run.ExitCode}: {run.Error}"));
        var group = Picture.Read(Path.Combine(root.Path, "docs", "animals.png"));
        Assert.Equal((1280, 720), (group.Width, group.Height));
        // The animals stand in rows on the grass: across the middle of the picture, many pixels are not green.
        int animal = 0, all = 0;
        for (int y = group.Height / 4; y < group.Height * 3 / 5; y += 2)
        {
            for (int px = group.Width / 5; px < group.Width * 4 / 5; px += 2)
            {
                var (r, g, _) = group[px, y];
                all++;
                if (r >= g)
                    animal++;
            }
        }
        Assert.True(animal > all / 50, string.Create(CultureInfo.InvariantCulture,
            $"{animal} of {all} pixels are not grass in {group.Path}"));
        Assert.True(File.Exists(Path.Combine(root.Path, "artifacts", "showcase", "side-fox.png")),
            "no side view of the fox");
    }
}

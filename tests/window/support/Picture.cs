using System.Globalization;
using System.Text;
using StbImageSharp;

namespace Window.Tests;

/// <summary>A screenshot: saved as PNG in the artifacts folder, read back as RGB for checks.</summary>
public sealed class Picture
{
    readonly byte[] _rgb;

    Picture(string path, int width, int height, byte[] rgb) => (Path, Width, Height, _rgb) = (path, width, height, rgb);

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            int at = ((y * Width) + x) * 3;
            return (_rgb[at], _rgb[at + 1], _rgb[at + 2]);
        }
    }

    /// <summary>Takes a picture of one window (or "root") and saves it as artifacts/NAME.png.</summary>
    public static Picture Take(XServer x, string window, string name)
    {
        string path = System.IO.Path.Combine(Repo.Artifacts, name + ".png");
        var shot = Tool.Run("import", ["-display", x.Display, "-window", window, path],
            bound: TimeSpan.FromSeconds(30));
        if (shot.ExitCode != 0)
            throw new InvalidOperationException("import failed: " + shot.Error);
        return Read(path);
    }

    /// <summary>
    /// Reads one window's pixels (or "root"'s) from the X server in this process, far quicker than
    /// <see cref="Take"/>; nothing is saved until <see cref="Save"/>.
    /// </summary>
    public static Picture Grab(XServer x, string window)
    {
        var (width, height, rgb) = WindowPixels.Read(x.Display, window);
        return Unsaved(width, height, rgb);
    }

    /// <summary>A picture of pixels read some other way, RGB by rows from the top; nothing is saved.</summary>
    public static Picture Unsaved(int width, int height, byte[] rgb) => new("", width, height, rgb);

    /// <summary>The grey of one pixel, the mean of its three channels.</summary>
    public int Grey(int x, int y)
    {
        var (r, g, b) = this[x, y];
        return (r + g + b) / 3;
    }

    /// <summary>Saves a grabbed picture as artifacts/NAME.png; the saved picture, which names its file.</summary>
    public Picture Save(string name)
    {
        string path = System.IO.Path.Combine(Repo.Artifacts, name + ".png");
        string ppm = $"{path}.{Guid.NewGuid():N}.ppm";
        try
        {
            using (var file = File.Create(ppm))
            {
                file.Write(Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture,
                    $"P6\n{Width} {Height}\n255\n")));
                file.Write(_rgb);
            }
            var convert = Tool.Run("convert", [ppm, path], bound: TimeSpan.FromSeconds(60));
            if (convert.ExitCode != 0)
                throw new InvalidOperationException("convert failed: " + convert.Error);
        }
        finally
        {
            File.Delete(ppm);
        }
        return new Picture(path, Width, Height, _rgb);
    }

    /// <summary>The mean colour of a rectangle, which evens out dithering and edges.</summary>
    public (int R, int G, int B) Mean(int left, int top, int width, int height)
    {
        long r = 0, g = 0, b = 0;
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                var (pr, pg, pb) = this[x, y];
                (r, g, b) = (r + pr, g + pg, b + pb);
            }
        }
        long n = (long)width * height;
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }

    /// <summary>Reads a PNG file that is already saved, in this process rather than by another converter.</summary>
    public static Picture Read(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        return new Picture(path, image.Width, image.Height, image.Data);
    }
}

using System.Globalization;
using System.Text;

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
        return new Picture("", width, height, rgb);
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

    /// <summary>Reads a PNG file that is already saved.</summary>
    public static Picture Read(string path)
    {
        // A name of its own: groups of tests side by side may read pictures of one name at once.
        string ppm = $"{path}.{Guid.NewGuid():N}.ppm";
        try
        {
            var convert = Tool.Run("convert", [path, "-depth", "8", "ppm:" + ppm], bound: TimeSpan.FromSeconds(30));
            if (convert.ExitCode != 0)
                throw new InvalidOperationException("convert failed: " + convert.Error);
            return ParsePpm(path, File.ReadAllBytes(ppm));
        }
        finally
        {
            File.Delete(ppm);
        }
    }

    /// <summary>Binary PPM: "P6", width, height, maximum, each after white space; one white space; the data.</summary>
    static Picture ParsePpm(string path, byte[] bytes)
    {
        int at = 0;
        string[] fields = new string[4];
        for (int i = 0; i < 4; i++)
        {
            while (char.IsWhiteSpace((char)bytes[at]))
                at++;
            int start = at;
            while (!char.IsWhiteSpace((char)bytes[at]))
                at++;
            fields[i] = Encoding.ASCII.GetString(bytes, start, at - start);
        }
        at++;
        if (fields[0] != "P6" || fields[3] != "255")
            throw new InvalidDataException("Not an 8-bit binary PPM");
        int width = int.Parse(fields[1], CultureInfo.InvariantCulture);
        int height = int.Parse(fields[2], CultureInfo.InvariantCulture);
        return new Picture(path, width, height, bytes[at..(at + (width * height * 3))]);
    }
}

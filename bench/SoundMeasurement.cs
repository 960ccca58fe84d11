using System.Diagnostics;
using Vardelin.Content.Sounds;

namespace Bench;

/// <summary>
/// Renders every sound of the game into artifacts/sounds as wave files, to listen to and to look at, and measures
/// how loud the loudest sample is, how many clicks there are and how long the music takes to render.
/// </summary>
internal sealed class SoundMeasurement : IMeasurement
{
    public string Name => "sounds";

    public string Summary => "render every sound to artifacts/sounds; peak, clicks and music render time";

    public void Run(string[] arguments)
    {
        var folder = Path.Combine("artifacts", "sounds");
        Directory.CreateDirectory(folder);
        var peak = 0f;
        var clicks = 0;
        var musicSeconds = 0.0;
        var musicRender = TimeSpan.Zero;
        foreach (var entry in SoundCatalogue.All)
        {
            var watch = Stopwatch.StartNew();
            var rendered = entry.Render();
            watch.Stop();
            var sound = rendered.Buffer;
            WaveFile.Write(Path.Combine(folder, entry.Name + ".wav"), sound);
            var found = ClickDetector.CountAll(sound, rendered.Boundaries, entry.Loops);
            peak = Math.Max(peak, sound.Peak);
            clicks += found;
            if (entry.Kind == SoundKind.Music)
            {
                musicSeconds += sound.Duration;
                musicRender += watch.Elapsed;
            }
            var (name, seconds, dbfs) = (entry.Name, sound.Duration, sound.PeakDbfs);
            var ms = watch.Elapsed.TotalMilliseconds;
            Console.WriteLine(FormattableString.Invariant(
                $"{name,-16} {seconds,7:0.00} s {sound.Channels} ch {dbfs,6:0.00} dBFS {found} clicks {ms,5:0} ms"));
        }
        Console.WriteLine($"Wrote {SoundCatalogue.All.Count} files to {Path.GetFullPath(folder)}");
        Figure.Print("peak_dbfs", Synth.GainToDb(peak));
        Figure.Print("clicks", clicks);
        Figure.Print("music_render_ms_per_minute", musicRender.TotalMilliseconds / (musicSeconds / 60));
    }
}

/*
 * Fills a VersionInfo from metadata attributes on this program's own assembly and from the
 * assembly file's write time. Register makes it available both as an asset and as the VersionInfo
 * singleton, under one name.
 */
using System.Globalization;
using System.Reflection;
using Vorn.Velto;

namespace Vardelin.Content.App;

/// <summary>The build record of this program: its version and the source revision it was built from.</summary>
public static class BuildRevision
{
    public const string FileName = "VersionInfo";

    public static void Register()
    {
        Stage.Assets.Register(FileName, Build);
        SingletonResources.Register<VersionInfo>(FileName, FileName);
    }

    static VersionInfo Build()
    {
        var assembly = typeof(BuildRevision).Assembly;
        // The time is read as UTC because DateTimeOffset below is given a zero offset, which
        // throws for a local time on a machine in another zone.
        var built = File.GetLastWriteTimeUtc(assembly.Location);
        return new VersionInfo
        {
            Name = FileName,
            VersionNumber = AppAssets.Version,
            RevisionVersion = new VersionInfo.RevisionInfo
            {
                Sha = Metadata(assembly, "RevisionSha"),
                BranchName = Metadata(assembly, "RevisionBranch"),
                DateTimeUtcLong = long.TryParse(Metadata(assembly, "RevisionTime"), NumberStyles.Integer,
                    CultureInfo.InvariantCulture, out var time) ? time : 0,
                IsDirty = Metadata(assembly, "RevisionDirty") == "True",
                BuildTimeUtcLong = new DateTimeOffset(built, TimeSpan.Zero).ToUnixTimeSeconds(),
            },
        };
    }

    /// <summary>
    /// A missing key gives an empty string, so RevisionTime then fails to parse and becomes 0, and
    /// IsDirty is false.
    /// </summary>
    static string Metadata(Assembly assembly, string key) =>
        assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value ?? "";
}

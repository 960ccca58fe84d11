using System;
using Stage;

namespace Vorn.Velto;

/// <summary>The build record: version and the source revision it was built from.</summary>
public sealed class VersionInfo : ScriptableObjectSingleton<VersionInfo>
{
    [Authored]
    public string VersionNumber = "";

    [Authored]
    public RevisionInfo RevisionVersion;

    public struct RevisionInfo
    {
        public string Sha;
        public string BranchName;

        /// <summary>Seconds since the Unix epoch, UTC.</summary>
        public long DateTimeUtcLong;

        /// <summary>The build had uncommitted changes.</summary>
        public bool IsDirty;

        /// <summary>Seconds since the Unix epoch, UTC.</summary>
        public long BuildTimeUtcLong;

        public readonly DateTime RevisionTimeUtc => TimeUtil.DateTimeFromUnixTimeStampSeconds(DateTimeUtcLong);

        public readonly DateTime BuildTimeUtc => TimeUtil.DateTimeFromUnixTimeStampSeconds(BuildTimeUtcLong);
    }
}

using System;
using System.Globalization;
using Tovik.Core;
using Vorn;
using Vorn.Velto;

namespace Tovik.Vardelin;

// The source revision block of the Info page, read from the version asset.
public partial class DebugPanelBase
{
    public void InitializeBase()
    {
        var format = "Branch: " + Yellow("{0}") + " Revision: " + Yellow("{1}")
            + "\r\n         (HasUncomittedChanges: {2}) RevisionTimeUtc: " + Yellow("{3:dd/MM/yyyy HH:mm}")
            + "\r\n         (RevisionTimeLocal: {4:dd/MM/yyyy HH:mm},  passedDaysSince: {5:dd\\.hh\\:mm\\:ss})\r\n         BuildTimeUtc: "
            + Yellow("{6:dd/MM/yyyy HH:mm}") + " (BuildTimeLocal: {7:dd/MM/yyyy HH:mm})";
        // A build without its version asset still shows the panel, with an empty revision.
        var revision = VersionInfo.Instance?.RevisionVersion ?? default;
        var revisionTime = revision.RevisionTimeUtc;
        var buildTime = revision.BuildTimeUtc;
        _revisionText = string.Format(CultureInfo.InvariantCulture, format, revision.BranchName, revision.Sha,
            revision.IsDirty, revisionTime, revisionTime.ToLocalTime(), DateTime.UtcNow - revisionTime, buildTime,
            buildTime.ToLocalTime());
    }

    static string Yellow(string text) => LogUtil.Colored(text, Colors.yellow);
}

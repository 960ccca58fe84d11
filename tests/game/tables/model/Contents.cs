using Vorn.Serialization.Zuq;

namespace Game.Tests.Tables.Model;

/// <summary>A record of the object text whose nested records a walk over the text can reach.</summary>
public interface INode
{
    IEnumerable<object> Children { get; }

    /// <summary>Items of its content that were not of the kind it keeps, and so were dropped.</summary>
    int Rejected { get; }
}

/// <summary>Content taken the way the game's records take it, counting what the game would silently drop.</summary>
public static class Contents
{
    public static T[] Take<T>(object content, ZuqSerializer serializer, out int rejected)
    {
        var kept = serializer.TryGetValidArrayContents<T>(content);
        var offered = content is System.Collections.IEnumerable sequence and not string
            ? sequence.Cast<object>().Count()
            : 1;
        rejected = kept == null ? offered : offered - kept.Length;
        return kept ?? [];
    }
}

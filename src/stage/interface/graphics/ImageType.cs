namespace Stage.Interface;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched over the whole rectangle (rounded when the image has a corner radius).</summary>
    Simple,

    /// <summary>Nine-sliced by its sprite's border.</summary>
    Sliced,

    /// <summary>Only the part its fill amount covers.</summary>
    Filled,
}

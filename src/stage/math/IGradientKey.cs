namespace Stage;

/// <summary>What a gradient needs of any of its keys to find the pair around a time.</summary>
internal interface IGradientKey
{
    float Time { get; }
}

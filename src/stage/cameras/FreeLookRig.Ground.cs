namespace Stage;

// Where the ground rises between the camera and what it looks at (a dip's rim behind the target, a cliff at its
// back), the camera comes in along its line of sight rather than climbing over the rise: lifted over it, it would
// look almost straight down on its target.
public sealed partial class FreeLookRig
{
    private const int GroundSamples = 16;

    private float _pull = 1f;
    private bool _hasPull;

    /// <summary>
    /// The least share of its distance the camera keeps when the ground makes it come in; closer than that it is
    /// lifted instead, as it would stand inside its target.
    /// </summary>
    [Authored]
    public float MinGroundPull { get; set; } = 0.3f;

    /// <summary>How fast, in shares of its distance a second, the camera goes back out once the ground falls away.</summary>
    [Authored]
    public float GroundPullRelease { get; set; } = 0.8f;

    /// <summary>The share of its distance the camera keeps now because of the ground; 1 where nothing is in the way.</summary>
    public float GroundPull => _pull;

    private Vector3 ClearOfGround(Vector3 look, Vector3 wanted, float dt)
    {
        var clear = ClearShare(look, wanted);
        if (!_hasPull || clear < _pull || dt <= 0f)
            _pull = clear;
        else
            _pull = MathF.Min(clear, _pull + (GroundPullRelease * dt));
        _hasPull = true;
        return CameraGround.Above(look + ((wanted - look) * _pull), GroundClearance);
    }

    // The farthest share of the line from the look point out to the wanted spot that stays clear of the ground,
    // walked outwards so a rise anywhere along it stops the camera in front of it.
    private float ClearShare(Vector3 look, Vector3 wanted)
    {
        if (!Clear(look))
            return 1f;
        var minimum = Maths.Clamp01(MinGroundPull);
        for (var i = 1; i <= GroundSamples; i++)
        {
            var share = (float)i / GroundSamples;
            if (!Clear(look + ((wanted - look) * share)))
                return MathF.Max(minimum, (float)(i - 1) / GroundSamples);
        }
        return 1f;
    }

    private bool Clear(Vector3 point) =>
        !CameraGround.TryGetHeight(point, out var ground) || point.Y >= ground + GroundClearance;
}

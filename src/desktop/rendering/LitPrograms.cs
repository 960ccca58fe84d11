namespace Vardelin.Desktop;

/// <summary>
/// The lit shader built for each mix of features the draws ask for, each on first use, with the frame's light set
/// on it once a camera's frame, when the program is first taken in it.
/// </summary>
sealed class LitPrograms : IDisposable
{
    const LitProgram.Flags Built = LitProgram.Flags.Unlit | LitProgram.Flags.Water | LitProgram.Flags.Textured
        | LitProgram.Flags.ReceiveShadows | LitProgram.Flags.ClearsSight | LitProgram.Flags.SoftShadows
        | LitProgram.Flags.Graded;

    // Indexed by the built features, and the instanced ones above them.
    readonly LitProgram?[] _programs = new LitProgram?[((int)Built + 1) * 2];
    FrameLight _light;
    float _time;
    int _frame;

    /// <summary>Takes the light of the camera's frame about to be drawn.</summary>
    public void BeginFrame(in FrameLight light, float time)
    {
        (_light, _time) = (light, time);
        _frame++;
    }

    /// <summary>The program for a draw with these flags, its frame's light set.</summary>
    public LitProgram For(bool instanced, LitProgram.Flags flags)
    {
        var features = flags & Built & ~(LitProgram.Flags.SoftShadows | LitProgram.Flags.Graded);
        if (_light.Grade)
            features |= LitProgram.Flags.Graded;
        // What takes no sun takes no shadow, and without a map there is none to take.
        if (_light.ShadowTaps == 0 || features.HasFlag(LitProgram.Flags.Unlit))
            features &= ~LitProgram.Flags.ReceiveShadows;
        else if (features.HasFlag(LitProgram.Flags.ReceiveShadows) && _light.ShadowTaps > 1)
            features |= LitProgram.Flags.SoftShadows;
        // While nothing is thinned out of the line of sight, a program that can throw fragments away would only
        // keep the rasteriser from testing depth before it shades.
        if (_light.ClearAmount <= 0f)
            features &= ~LitProgram.Flags.ClearsSight;
        int index = (int)features + (instanced ? (int)Built + 1 : 0);
        var program = _programs[index] ??= new LitProgram(instanced, features);
        if (program.Frame != _frame)
        {
            program.SetFrame(_light, _time);
            program.Frame = _frame;
        }
        return program;
    }

    public void Dispose()
    {
        for (int i = 0; i < _programs.Length; i++)
        {
            _programs[i]?.Dispose();
            _programs[i] = null;
        }
    }
}

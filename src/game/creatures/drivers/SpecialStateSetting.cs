using Stage;
using Vorn.Velto.Animations;

namespace Tovik.Vardelin;

/// <summary>Names an animator special state for the mob adapter, with the parameters set at its start and end.</summary>
public class SpecialStateSetting : Asset
{
    [Authored] internal string _stateName = "";
    [Authored] internal AnimatorParametersSet? _onStateStart;
    [Authored] internal AnimatorParametersSet? _onStateEnd;

    public string StateName => _stateName;

    public AnimatorParametersSet? OnStateStart => _onStateStart;

    public AnimatorParametersSet? OnStateEnd => _onStateEnd;
}

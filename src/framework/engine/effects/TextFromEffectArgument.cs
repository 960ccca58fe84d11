using System;
using System.Globalization;
using Qap;
using Stage;

namespace Vorn.Velto.Effects;

/// <summary>Writes the running effect's argument into a text, through a template with "{value}" in it.</summary>
public sealed class TextFromEffectArgument : Behaviour
{
    [Authored] public WorldText? _textMesh;
    [Authored] public string _template = "";

    private VisualEffect? _effectContainer;

    protected override void OnCreated() =>
        _effectContainer = GetComponent<VisualEffect>() ?? GetComponentInParent<VisualEffect>(true);

    /// <summary>The effect sets its argument and state before it switches its object on.</summary>
    protected override void OnEnabled()
    {
        if (!IsAlive(_effectContainer) || _effectContainer!.State == TaskState.None ||
            _effectContainer.Argument is not { } argument)
        {
            return;
        }
        var value = argument is float number
            ? MathF.Round(number).ToString("0", CultureInfo.InvariantCulture)
            : argument.ToString() ?? "";
        if (_textMesh != null)
        {
            _textMesh.Text = _template.Length > 0 ? _template.Replace("{value}", value) : value;
        }
    }
}

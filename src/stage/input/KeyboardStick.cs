using Stage.Interface;

namespace Stage;

/// <summary>
/// W A S D and the arrow keys push the on-screen stick on its object, by where the keys stand on the keyboard:
/// the stick's axes and its touching flag then read the keys, as if a finger held it. Muted while text is typed.
/// </summary>
public sealed class KeyboardStick : Behaviour
{
    private Joystick? _joystick;

    protected override void OnCreated() => _joystick = GetComponent<Joystick>();

    protected override void OnFrame()
    {
        if (_joystick is null || !IsAlive(_joystick))
            return;
        _joystick.SetKeyInput(new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")));
    }

    protected override void OnDisabled()
    {
        if (_joystick is not null && IsAlive(_joystick))
            _joystick.SetKeyInput(Vector2.Zero);
    }
}

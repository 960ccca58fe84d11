using System.Collections;
using Stage;
using Stage.Interface;

namespace Vorn.Velto;

// Particle switches and the one-frame block of interface input.
public static partial class VeltoUtil
{
    /// <summary>Switches the emission of every live system, clearing their particles first when asked.</summary>
    public static void SetEmitForParticleSystems(ParticleSystem?[] systems, bool value, bool clear = false)
    {
        if (clear)
        {
            ClearParticleSystems(systems);
        }
        foreach (var system in systems)
        {
            if (EngineObject.IsAlive(system))
            {
                system!.EmissionEnabled = value;
            }
        }
    }

    public static void ClearParticleSystems(ParticleSystem?[] systems)
    {
        foreach (var system in systems)
        {
            if (EngineObject.IsAlive(system))
            {
                system!.Clear(false);
            }
        }
    }

    /// <summary>Each system emits at once as many new particles as it holds.</summary>
    public static void CallEmit(ParticleSystem[] systems)
    {
        foreach (var system in systems)
        {
            system.Emit(system.ParticleCount);
        }
    }

    public static void CallEmit(ParticleSystem[] systems, int count)
    {
        foreach (var system in systems)
        {
            system.Emit(count);
        }
    }

    public static void CallPlayForParticleSystems(ParticleSystem[] systems)
    {
        foreach (var system in systems)
        {
            system.Play(false);
        }
    }

    /// <summary>Switches the interface's event system off until the next frame, once however often asked.</summary>
    public static void TurnOffGameInputForOneFrame()
    {
        if (EventSystem.Current is { Enabled: true } eventSystem)
        {
            eventSystem.Enabled = false;
            eventSystem.StartRoutine(WaitTillEndOfTheFrame(eventSystem));
        }
    }

    public static IEnumerator WaitTillEndOfTheFrame(EventSystem eventSystem)
    {
        yield return null;
        if (EngineObject.IsAlive(eventSystem))
        {
            eventSystem.Enabled = true;
        }
    }

    public static void SafeInvoke(InterfaceEvent? interfaceEvent) => interfaceEvent?.Invoke();
}

using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Hookline.Game;

/// <summary>
/// The game's class-wide values. Some outlive levels on purpose (the traffic flag <see cref="Vehicle.move"/> and
/// the level holding it, the hook listener list, the light switcher, the player's settings in force) and <see cref="Tamsel"/> links the single
/// controllers, but none may outlive an engine run: the game registers <see cref="Forget"/> with the engine as
/// its assembly loads, so every runtime starts with all of them back at their initial values.
/// </summary>
static class ClassWideState
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Registers a callback and nothing else; it must precede any use of these values, whichever host loads the game.")]
    internal static void Register() => RunStart.Register(Forget);

    static void Forget()
    {
        Tamsel.Forget();
        Vehicle.move = true;
        Level_Control.TrafficHolder = null;
        Player_Control.hookListeners.Clear();
        LightSwitcher.instance = null;
        PlayerSettings.Current = new PlayerSettings();
        GhostRace.Forget();
    }
}

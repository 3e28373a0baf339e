using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Audio;

/// <summary>
/// The sound of one running engine: the backend that plays the audio sources' voices, advanced once per
/// frame by real time (sound does not follow the time scale). Silent until a host installs a device.
/// </summary>
public sealed class AudioSystem : IFrameUpdate
{
    public IAudioBackend backend { get; private set; } = new SilentAudioBackend();

    /// <summary>The audio of the current engine, created on first use.</summary>
    public static AudioSystem Current => Runtime.Current.GetOrAddSystem(() => new AudioSystem());

    /// <summary>Installs the device backend; call it before anything plays (voices of the old backend are dropped).</summary>
    public void SetBackend(IAudioBackend device)
    {
        if (device == null)
        {
            Log.Warning("AudioSystem: no backend given; keeping the current one.");
            return;
        }
        backend = device;
    }

    public void FrameUpdate() => backend.Advance(Time.unscaledDeltaTime);
}

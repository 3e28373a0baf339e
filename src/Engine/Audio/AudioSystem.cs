using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Audio;

/// <summary>
/// The sound of one running engine: the backend that plays the audio sources' voices, advanced once per
/// frame by real time (sound does not follow the time scale). Silent until a host installs a device.
/// <see cref="masterVolume"/> (the player's) and <see cref="muted"/> (the host's mute key) scale everything
/// the backend plays, like the conventional engine's listener volume.
/// </summary>
public sealed class AudioSystem : IFrameUpdate
{
    float masterVolumeValue = 1f;
    bool mutedValue;

    public IAudioBackend backend { get; private set; } = new SilentAudioBackend();

    /// <summary>The volume of everything, in [0, 1].</summary>
    public float masterVolume
    {
        get => masterVolumeValue;
        set
        {
            masterVolumeValue = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            PushVolume();
        }
    }

    /// <summary>Silences everything whatever <see cref="masterVolume"/> says; clearing it restores that volume.</summary>
    public bool muted
    {
        get => mutedValue;
        set
        {
            mutedValue = value;
            PushVolume();
        }
    }

    /// <summary>What the device plays at: 0 while muted, else <see cref="masterVolume"/>.</summary>
    public float effectiveVolume => mutedValue ? 0f : masterVolumeValue;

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
        PushVolume();
    }

    void PushVolume() => backend.SetMasterVolume(effectiveVolume);

    public void FrameUpdate() => backend.Advance(Time.unscaledDeltaTime);
}

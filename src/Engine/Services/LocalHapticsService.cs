namespace Hookline.Engine.Services;

/// <summary>
/// Haptics on a machine without a vibration motor: presets are recorded (the latest
/// <see cref="RecordLimit"/>) and forwarded to <see cref="Rumble"/>, which the host sets when a
/// gamepad can rumble.
/// </summary>
public sealed class LocalHapticsService : IHapticsService
{
    public const int RecordLimit = 256;

    readonly List<HapticPreset> played = new();

    public Action<HapticPattern>? Rumble { get; set; }

    public IReadOnlyList<HapticPreset> Played => played;

    public void Play(HapticPreset preset)
    {
        if (played.Count == RecordLimit) played.RemoveAt(0);
        played.Add(preset);
        Rumble?.Invoke(HapticPattern.For(preset));
    }

    public void ClearRecord() => played.Clear();
}

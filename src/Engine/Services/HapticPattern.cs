namespace Hookline.Engine.Services;

/// <summary>What a preset feels like on a rumble motor: strength in [0, 1] for a number of seconds.</summary>
public readonly record struct HapticPattern(HapticPreset Preset, float Strength, float Seconds)
{
    public static HapticPattern For(HapticPreset preset) => preset switch
    {
        HapticPreset.Success => new(preset, 0.6f, 0.15f),
        HapticPreset.Failure => new(preset, 0.9f, 0.3f),
        HapticPreset.Light => new(preset, 0.25f, 0.04f),
        HapticPreset.Medium => new(preset, 0.5f, 0.06f),
        _ => new(preset, 1f, 0.1f),
    };
}

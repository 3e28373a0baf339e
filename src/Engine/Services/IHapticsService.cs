/*
 * Lets game code ask for a vibration by preset, whatever plays it.
 */
namespace Hookline.Engine.Services;

public enum HapticPreset { Success, Failure, Light, Medium, Heavy }

/// <summary>Device vibration by preset.</summary>
public interface IHapticsService
{
    void Play(HapticPreset preset);
}

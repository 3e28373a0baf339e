using Hookline.Engine.Audio;

namespace Hookline.Game;

/// <summary>
/// Speed lines streaming past the camera: their particles start faster the faster the follow camera moves. Under
/// the player's reduced motion (<see cref="PlayerSettings"/>) they stop and clear, and those it stopped play again once it is off.
/// </summary>
public class AnimeSpeedLines : Behaviour
{
    /// <summary>Maps a speed onto the volume and pitch of a looping sound; silent sources pause.</summary>
    [Serializable]
    public class SpeedSoundChange
    {
        [Serializable]
        public class Attribute
        {
            public float multiplyer = 0.1f;
            public float acatuationSpeed = 1f;
            public bool reverse;
            public float min;
            public float max = 1f;

            /// <summary>min + s (max − s when reversed), s = multiplyer × (speed mod acatuationSpeed), kept in [min, max].</summary>
            public float Value(float speed)
            {
                float remainder = acatuationSpeed != 0f ? speed % acatuationSpeed : 0f;
                float s = multiplyer * remainder;
                return Mathf.Clamp(reverse ? max - s : min + s, min, max);
            }
        }

        public AudioSource source;
        public bool play = true;
        public bool ready;
        public Attribute volume = new();
        public Attribute pitch = new();

        public void Init()
        {
            if (source != null)
            {
                if (!play) return;
                source.loop = true;
                ready = true;
                return;
            }
            if (!play) return;
            Log.Warning(this + " audio reference is missing");
            play = false;
        }

        public void UpdateValues(float speed)
        {
            if (source == null || !ready)
            {
                play = true;
                Init();
                return;
            }
            source.volume = volume.Value(speed);
            source.pitch = pitch.Value(speed);
            if (source.volume == 0f && source.isPlaying) source.Pause();
            else if (source.volume > 0f && !source.isPlaying) source.Play();
        }
    }

    public ParticleSystem particle;
    public float speedMultiplyer = 0.2f;

    bool stoppedForReducedMotion;

    protected override void Start()
    {
        if (particle == null) particle = GetComponentInChildren<ParticleSystem>();
    }

    /// <summary>Start-speed multiplier = 1 + <see cref="speedMultiplyer"/> × speed; 0 restores the authored speed.</summary>
    public void UpdateSpeed(float speed)
    {
        if (particle == null) return;
        bool reduced = PlayerSettings.Current.ReducedMotion;
        if (reduced && !stoppedForReducedMotion && particle.isEmitting)
        {
            particle.Stop(true, true);
            stoppedForReducedMotion = true;
        }
        else if (!reduced && stoppedForReducedMotion)
        {
            particle.Play();
            stoppedForReducedMotion = false;
        }
        particle.startSpeedMultiplier = 1f + speedMultiplyer * speed;
    }
}

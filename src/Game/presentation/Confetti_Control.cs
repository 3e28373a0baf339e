namespace Hookline.Game;

/// <summary>The win confetti of the main scene, played by the player when a level is completed.</summary>
public class Confetti_Control : Behaviour
{
    public ParticleSystem Confetti_Particles;

    public void Play_Confetti()
    {
        if (Confetti_Particles == null) return;
        Confetti_Particles.Clear();
        Confetti_Particles.Play();
    }
}

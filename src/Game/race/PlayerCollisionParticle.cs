namespace Hookline.Game;

/// <summary>On an obstacle: a random particle of its pool at the contact point when a racer hits it hard enough.</summary>
public class PlayerCollisionParticle : Behaviour
{
    public List<ParticleSystem> particlesPool = new();
    public float spawnChance = 1f;
    public float minimumCollisionForce;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.impulse.Length() <= minimumCollisionForce || particlesPool.Count == 0) return;
        if (!Tamsel.RandomChance(spawnChance)) return;
        var other = collision.gameObject;
        if (other.GetComponent<Player_Control>() == null && other.GetComponent<Racer>() == null) return;
        var template = particlesPool[GameRandom.Range(0, particlesPool.Count)];
        if (template == null || collision.contactCount == 0) return;
        Instantiate(template, collision.GetContact(0).point, Quaternion.Identity);
    }
}

/*
 * Changes the velocity of a player or rival body that enters the trigger. Awake turns the chosen
 * mode into a velocity function, which Boost applies to the body found by OnTriggerEnter. Boost
 * may then make nearby cars show a particle and, for one-time use, destroys the object last.
 */
namespace Hookline.Game;

/// <summary>A trigger volume that changes the velocity of the player (and of rivals) passing through it.</summary>
public class PlayerBooster : Behaviour
{
    public enum e_Type { velocityMultiplyer = 0, velocityAdder = 1, redirect = 2 }

    public e_Type boostBehaviour = e_Type.velocityAdder;
    public Vector3 boostPower = new(0f, 10f, 0f);
    public Func<Vector3, Vector3> boostedVelocity;
    public bool oneTimeUse;
    public bool effectRacers = true;
    public bool playSound;
    public string soundName = "Fiu";
    public float thrilledParticleChance = 0.8f;
    public float proximityRadius = 4f;
    public LayerMask emojiCheckLayers = RaceLayers.Mask(RaceLayers.Traffic);
    public ParticleSystem particle;

    static readonly Collider[] nearby = new Collider[32];

    protected override void Awake()
    {
        // The mode is fixed here, but boostPower is read at each boost, so later changes to it
        // still count. From (3, 0, 4) with power (0, 10, 0), adding gives (3, 10, 4), redirecting
        // keeps the speed of 5 and gives (0, 5, 0), and multiplying works per axis and gives (0,
        // 0, 0).
        boostedVelocity = boostBehaviour switch
        {
            e_Type.velocityMultiplyer => v => v * boostPower,
            e_Type.redirect => v => Mathf.Normalized(boostPower) * v.Length(),
            _ => v => v + boostPower,
        };
    }

    /// <summary>Content set-up: the volume is a trigger.</summary>
    public void AutoConfigure()
    {
        var col = GetComponent<Collider>();
        if (col != null) col.isTrigger = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var player = other.GetComponent<Player_Control>();
        if (player != null)
        {
            Boost(player.playerBody);
            if (playSound && !string.IsNullOrEmpty(soundName)) RaceSound.Play(soundName);
            if (particle != null) particle.Play(true);
            return;
        }
        var racer = effectRacers ? other.GetComponent<Racer>() : null;
        if (racer != null) Boost(racer.rBody);
    }

    void Boost(Rigidbody body)
    {
        if (body == null) return;
        body.velocity = boostedVelocity(body.velocity);
        if (thrilledParticleChance > 0f) ThrillNearbyDrivers();
        if (oneTimeUse) Destroy(gameObject);
    }

    void ThrillNearbyDrivers()
    {
        // The buffer is shared and holds 32 colliders, so further hits are left out. Chance is
        // rolled per collider, not per car.
        int n = Physics.OverlapSphereNonAlloc(transform.position, proximityRadius, nearby, emojiCheckLayers, QueryTriggerInteraction.Collide);
        for (int i = 0; i < n; i++)
        {
            var car = nearby[i].GetComponentInParent<Car>();
            if (car != null && Tamsel.RandomChance(thrilledParticleChance)) car.NewResponseParticle(RaceScreen.SwearParticle);
        }
    }
}

namespace Pellawick.Grapple;

/// <summary>The look of a drawn rope: the throw, and a sideways wave driven by a damped spring.</summary>
[Serializable]
public class RopeParameters
{
    public float effectDamper = 14f;
    public float strength = 800f;
    /// <summary>Velocity given to the wave spring when a rope is first shown.</summary>
    public float velocity = 15f;
    public float waveHeight = 1f;
    /// <summary>Rope length at and beyond which the wave has full amplitude; shorter ropes scale it down linearly.</summary>
    public float normalDistance = 10f;
    /// <summary>Rate per second at which the throw fraction grows.</summary>
    public float throwSpeed = 50f;
    /// <summary>Number of rope segments; the line has quality + 1 points.</summary>
    public int quality = 100;
    /// <summary>Number of half waves along the rope.</summary>
    public int waveCount = 3;
    /// <summary>Amplitude profile along the rope, sampled at t in [0, 1]; none means a flat profile of 1.</summary>
    public Func<float, float> affectCurve;

    public float Affect(float t) => affectCurve == null ? 1f : affectCurve(t);
}

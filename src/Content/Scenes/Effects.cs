using Hookline.Content.Art;

namespace Hookline.Content.Scenes;

/// <summary>
/// The shared effects of the main scene: the reaction layer in front of the rendering camera, the drivers'
/// reaction templates (an angry cross, a delighted heart) and the win confetti.
/// </summary>
public static class Effects
{
    const float ReactionLayerDepth = 6f;

    public static Game_Elements Build(Camera renderCamera)
    {
        var elements = new GameObject("Game_Elements").AddComponent<Game_Elements>();
        var layer = new GameObject("Reaction_Layer", renderCamera.transform);
        layer.transform.localPosition = new Vector3(0, 0, ReactionLayerDepth);
        elements.emojiParent = layer.transform;
        elements.swearParticle = Reaction("Swear_Reaction", "close", Color.Hex("#FF4A3D"));
        elements.thrilledParticle = Reaction("Thrilled_Reaction", "heart", Color.Hex("#FF6FB5"));
        elements.Confetti_Control = Confetti(renderCamera.transform);
        return elements;
    }

    /// <summary>A picture that pops up over a driver and removes itself after a second.</summary>
    static GameObject Reaction(string name, string icon, Color color)
    {
        var template = GameObject.CreateTemplate(name);
        var sprite = template.AddComponent<SpriteRenderer>();
        sprite.icon = icon;
        sprite.color = color;
        sprite.size = 1.4f;
        var destroy = template.AddComponent<SelfDestroy>();
        destroy.destroyDelay = 1.1f;
        destroy.startCountdownAtStart = true;
        return template;
    }

    static Confetti_Control Confetti(Transform camera)
    {
        var go = new GameObject("Confetti", camera);
        go.transform.localPosition = new Vector3(0, -2.5f, 9);
        go.transform.localRotation = Quat.Euler(-90, 0, 0);
        var particles = go.AddComponent<ParticleSystem>();
        particles.playOnAwake = false;
        particles.loop = false;
        particles.duration = 0.4f;
        particles.burstCount = 140;
        particles.rateOverTime = 0f;
        particles.startSpeed = 7f;
        particles.startSize = 0.22f;
        particles.startLifetime = 2.4f;
        particles.coneAngle = 70f;
        particles.gravityModifier = 0.35f;
        particles.startColor = Palette.Bodies[1];
        particles.endColor = Palette.Bodies[0].WithAlpha(0.2f);
        particles.maxParticles = 200;
        var control = go.AddComponent<Confetti_Control>();
        control.Confetti_Particles = particles;
        return control;
    }
}

using Hookline.Engine.Animation;

namespace Hookline.Game;

/// <summary>
/// The see-through rider that replays a stored run: a look-only rider model (<see cref="CharacterModel.BuildLookOnly"/>)
/// with no body, collider or anchor, so no probe, rival, ranking or contact ever meets it. It takes a
/// <see cref="GhostPose"/> per physics step and plays the pose's animation states on its own animator.
/// </summary>
public sealed class GhostRider
{
    public const string Name = "Ghost_Rider";
    /// <summary>A light blue at half opacity, unlit so that it reads as a glow on any road; the renderer draws it with the see-through meshes.</summary>
    public static readonly Color Tint = new(0.55f, 0.9f, 1f, 0.5f);

    readonly GameObject figure;
    readonly Animator animator;
    bool pulling, gliding;

    /// <summary>A hidden figure under <paramref name="parent"/>, on the surfboard at <paramref name="sea"/>, else the skateboard.</summary>
    public GhostRider(Transform parent, bool sea)
    {
        animator = CharacterModel.BuildLookOnly(parent, Name, Tint);
        figure = animator.gameObject;
        foreach (var part in figure.GetComponentsInChildren<MeshRenderer>(true))
            foreach (var material in part.materials) material.unlit = true;
        figure.transform.Find(sea ? CharacterModel.Skateboard : CharacterModel.Surfboard).gameObject.SetActive(false);
    }

    public GameObject Root => figure;

    public bool Visible => figure.activeSelf;

    public void SetVisible(bool show)
    {
        if (figure.activeSelf == show) return;
        figure.SetActive(show);
        if (!show) return;
        // A shown animator starts over from its default states (idle, parachute folded).
        if (pulling) Rope();
        if (gliding) Parachute();
    }

    public void Show(in GhostPose pose)
    {
        figure.transform.SetPositionAndRotation(pose.position, Quat.Euler(0f, pose.Yaw, 0f));
        bool shown = figure.activeSelf;
        if (pose.pulling != pulling)
        {
            pulling = pose.pulling;
            if (shown) Rope();
        }
        if (pose.gliding != gliding)
        {
            gliding = pose.gliding;
            if (shown) Parachute();
        }
    }

    void Rope() => animator.SetBool("Rope", pulling);

    void Parachute() => animator.Play(gliding ? "Parachute_On" : "Parachute_Off", 1);
}

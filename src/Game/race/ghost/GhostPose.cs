namespace Hookline.Game;

/// <summary>
/// What the ghost rider needs to be drawn at one physics step: where the rider model stands (its feet), the way
/// it faces (degrees about the vertical, the only turn the model makes while animated), and its animation state.
/// </summary>
public readonly record struct GhostPose(Vector3 position, float Yaw, bool pulling, bool gliding)
{
    /// <summary>The pose of a rider model as it stands now.</summary>
    public static GhostPose Of(Character_Control character)
    {
        var t = character.transform;
        var forward = t.forward;
        float yaw = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
        return new GhostPose(t.position, yaw, character.pulling, character.chuteDeployed);
    }
}

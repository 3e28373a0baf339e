/*
 * Tests a swing-limited joint through the motion of a real simulation. Limb builds a kinematic
 * shoulder with an arm jointed to it, each test steps the scene, and the assertions read where the
 * arm ended up and whether the joint reports itself as acting. The cases cover the swing limit,
 * switching the arm between kinematic and dynamic, and losing the shoulder in mid-run.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;

namespace Hookline.Engine.Tests.Physics;

public class CharacterJointTests
{
    /// <summary>A kinematic shoulder holding a capsule arm that hangs sideways from a socket at its top.</summary>
    static (Rigidbody shoulder, Rigidbody arm, CharacterJoint joint) Limb(PhysicsScene scene, float swingLimit, bool armKinematic)
    {
        var shoulder = PhysicsScene.Body(PhysicsScene.Sphere("shoulder", new Vector3(0f, 5f, 0f), 0.2f), kinematic: true);
        var armObject = new GameObject("arm");
        // The 90° turn about Z sends the arm's local up to world -X, so the anchor (0, 1, 0) lands
        // on (1, 5, 0) + (-1, 0, 0) = (0, 5, 0), the shoulder's centre. Change pose, anchor or
        // height together, or the joint starts pulled apart.
        armObject.transform.SetPositionAndRotation(new Vector3(1f, 5f, 0f), Quat.Euler(0f, 0f, 90f));
        var capsule = armObject.AddComponent<CapsuleCollider>();
        capsule.radius = 0.15f;
        capsule.height = 2f;
        var arm = PhysicsScene.Body(armObject, kinematic: armKinematic);
        var joint = armObject.AddComponent<CharacterJoint>();
        joint.connectedBody = shoulder;
        joint.anchor = new Vector3(0f, 1f, 0f);
        joint.axis = new Vector3(0f, -1f, 0f);
        joint.swingLimit = swingLimit;
        return (shoulder, arm, joint);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(170f)]
    public void A_dynamic_limb_stays_on_its_socket_and_swings_no_further_than_its_limit(float swingLimit)
    {
        var scene = new PhysicsScene();
        var (_, arm, joint) = Limb(scene, swingLimit, armKinematic: false);
        float maxSwing = 0f;
        for (int i = 0; i < 150; i++)
        {
            scene.Steps(1);
            // The arm's local down starts along world +X, so its angle to +X is the swing so far.
            // The clamp stops rounding from handing Acos a value just above 1, which would give
            // NaN.
            var along = Vector3.Transform(-Vector3.UnitY, arm.rotation);
            maxSwing = MathF.Max(maxSwing, MathF.Acos(Math.Clamp(Vector3.Dot(along, Vector3.UnitX), -1f, 1f)) * Quat.Rad2Deg);
        }
        Assert.True(joint.isActing);
        var socket = arm.transform.TransformPoint(joint.anchor);
        Assert.True(Vector3.Distance(socket, new Vector3(0f, 5f, 0f)) < 0.05f, $"socket drifted to {socket}");
        // The lower bound proves that the arm really swung: a 30° limit must give 15° to 35°, and
        // 170° must give 85° to 175°.
        Assert.InRange(maxSwing, swingLimit * 0.5f, swingLimit + 5f);
    }

    [Fact]
    public void A_kinematic_pair_holds_no_constraint_until_the_limb_turns_dynamic()
    {
        var scene = new PhysicsScene();
        var (_, arm, joint) = Limb(scene, 45f, armKinematic: true);
        scene.Steps(10);
        Assert.False(joint.isActing);
        Assert.Equal(new Vector3(1f, 5f, 0f), arm.transform.position);
        arm.isKinematic = false;
        scene.Steps(1);
        Assert.True(joint.isActing);
        arm.isKinematic = true;
        scene.Steps(1);
        Assert.False(joint.isActing);
    }

    [Fact]
    public void Destroying_the_connected_body_lets_the_joint_go_without_a_fault()
    {
        var scene = new PhysicsScene();
        var (shoulder, arm, joint) = Limb(scene, 45f, armKinematic: false);
        scene.Steps(5);
        EngineObject.Destroy(shoulder.gameObject);
        scene.Steps(5);
        Assert.False(joint.isActing);
        // A released arm has only gravity left, so it must have dropped below its starting height
        // of 5.
        Assert.True(arm.position.Y < 5f);
    }
}

/*
 * Drives a figure's animator and forward motion from a requested state. Setting currentState takes
 * effect only once SwitchState runs; Cheer does both. While walking is true, movement comes from a
 * late-update listener held by Game_Control.
 */
using Hookline.Engine.Animation;

namespace Hookline.Game;

/// <summary>
/// A spectator figure along the course: idles, walks forward, or cheers when the finish is crossed
/// (a cheer ends the walk). Its animator has the states "Idle", "Walk" and "Cheer".
/// </summary>
public class BozoAnimations : Behaviour
{
    public enum e_BozoAnimState { idle = 0, walk = 1, cheer = 2 }

    public e_BozoAnimState currentState;
    public float moveSpeed = 5f;
    public Animator animator;
    public bool walking;

    protected override void Awake()
    {
        if (animator == null) animator = GetComponentInChildren<Animator>();
        SwitchState();
    }

    public void SwitchState()
    {
        if (walking && currentState != e_BozoAnimState.walk)
        {
            // SetWalking(false) resets currentState to idle, so the request is saved across the
            // call; otherwise a cheer during a walk would end as idle.
            var requested = currentState;
            SetWalking(false);
            currentState = requested;
        }
        switch (currentState)
        {
            case e_BozoAnimState.cheer:
                Play("Cheer");
                break;
            case e_BozoAnimState.walk:
                SetWalking(true);
                break;
            default:
                Play("Idle");
                break;
        }
    }

    public void SetWalking(bool state)
    {
        // A repeated request stops here, so one walk adds MoveForward to the listeners just once.
        if (state == walking) return;
        var game = Tamsel.Game_Control;
        if (state)
        {
            Play("Walk");
            if (game != null) game.Add_Late_Update_Listener(MoveForward);
            walking = true;
            return;
        }
        Play("Idle");
        if (game != null) game.Remove_Late_Update_Listener(MoveForward);
        currentState = e_BozoAnimState.idle;
        walking = false;
    }

    /// <summary>
    /// Scaled by frame time: at moveSpeed 5, a 0.02 s frame advances 0.1 units along the figure's
    /// facing.
    /// </summary>
    public void MoveForward() => transform.position += transform.forward * (moveSpeed * Time.deltaTime);

    public void Cheer()
    {
        currentState = e_BozoAnimState.cheer;
        SwitchState();
    }

    void Play(string state)
    {
        if (animator != null) animator.Play(state);
    }

    protected override void OnDestroy()
    {
        // Unregisters MoveForward, which would otherwise still be called for the destroyed figure.
        if (walking) SetWalking(false);
    }
}

namespace Hookline.Engine.Hosting;

/// <summary>The physics world's place in the frame: one call per fixed step, callbacks included.</summary>
public interface IPhysicsStep
{
    void Step(float step);
}

/// <summary>Work around every physics step: before its FixedUpdate, and after its callbacks and sequences.</summary>
public interface IStepBoundary
{
    void StepStarting();
    void StepEnded();
}

/// <summary>Work after Update, sequences and delayed calls (tweens, animators).</summary>
public interface IFrameUpdate
{
    void FrameUpdate();
}

/// <summary>Work at the end of the frame, after destroys and scene changes (the store commit).</summary>
public interface IEndOfFrame
{
    void EndOfFrame();
}

/// <summary>Receives the host's pointer events at the start of each frame (the UI canvas).</summary>
public interface IPointerRouter
{
    void Route(in PointerEvent e);
}

/// <summary>Receives the host's keyboard and gamepad buttons at the start of each frame, after the pointers.</summary>
public interface IButtonRouter
{
    void Route(ControlButton button);
}
